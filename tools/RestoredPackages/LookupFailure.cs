namespace RestoredPackages;

/// A package the release needs that the restore did not bring, or brought to no folder that still holds it:
/// one line saying which, and which project should restore it.
public sealed class LookupFailure(string message) : Exception(message);
