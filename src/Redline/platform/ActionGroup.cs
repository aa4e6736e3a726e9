namespace Redline.Platform;

/// Where an action's inputs count: in a race, or on the menus and panels.
public enum ActionGroup { Race, Menu }
