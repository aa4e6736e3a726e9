using System.Reflection;

namespace Redline.Desktop;

/// The page the rating control opens: a build setting (-p:RedlineStorePage=URL).
internal static class StoreLink
{
    public static string Page { get; } =
        typeof(StoreLink).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "StorePage")?.Value ?? "";
}
