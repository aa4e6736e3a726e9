using System.Numerics;
using System.Reflection;
using Redline.Engine;
using Redline.Menu;
using Redline.State;

namespace Redline.Scenes;

/// The small vocabulary the scene data is written in. Screen positions are the centres of
/// rectangles on the 1280 x 720 reference screen; world positions are in scene units.
internal static class SceneBuilding
{
    public static readonly Rgba Ink = new(0.08f, 0.07f, 0.12f);
    public static readonly Rgba Paper = new(1f, 0.97f, 0.92f);
    public static readonly Rgba Redline = new(0.93f, 0.16f, 0.2f);
    public static readonly Rgba Amber = new(1f, 0.72f, 0.12f);

    /// A group of screen objects; it draws nothing itself.
    public static SceneObject Group(this Scene scene, string name, SceneObject? parent = null, bool shown = true)
    {
        var o = scene.Create(name, parent, DrawSpace.Screen);
        o.SetActive(shown);
        return o;
    }

    public static SceneObject Place(this SceneObject o, float x, float y, float w, float h)
    {
        o.LocalPosition = new Vector2(x, y);
        o.Size = new Vector2(w, h);
        return o;
    }

    public static ImageView Picture(this Scene scene, string name, SceneObject parent, string picture,
        float x, float y, float w, float h, Rgba? tint = null)
    {
        var o = scene.Create(name, parent).Place(x, y, w, h);
        return o.Add(new ImageView { Picture = picture, Tint = tint ?? Rgba.White });
    }

    public static Label Text(this Scene scene, string name, SceneObject parent, string text,
        float x, float y, float w, float h, float size, Rgba? colour = null, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var o = scene.Create(name, parent).Place(x, y, w, h);
        return o.Add(new Label { Text = text, FontSize = size, Color = colour ?? Paper, Bold = bold, Align = align });
    }

    /// A pressable plate with a caption; a press runs the operations in the order given.
    public static Button Control(this Scene scene, string name, SceneObject parent, string caption,
        float x, float y, float w, float h, params Action[] operations)
    {
        var o = scene.Create(name, parent).Place(x, y, w, h);
        o.Add(new ImageView { Picture = "Button" });
        if (caption.Length > 0)
            o.Add(new Label { Text = caption, FontSize = MathF.Min(h * 0.45f, 30f), Color = Ink, Bold = true });
        return o.Add(new Button().OnPress(operations));
    }

    /// The script's numbered operations, prefix + first up to prefix + last, in order: one for each control
    /// of a row of items. They are looked up by name, so only while the scene is built; a misspelt prefix
    /// fails that build, as a misspelt method group would fail to compile.
    public static Action[] Operations(this Script script, string prefix, int first, int last)
    {
        var operations = new Action[last - first + 1];
        for (var n = first; n <= last; n++) operations[n - first] = script.Operation(prefix + n);
        return operations;
    }

    /// Sets the script's numbered fields, prefix + first up to prefix + last, each to the value for its
    /// number: the fields keep the names the game gives them, and one rule gives what they hold.
    public static T Numbered<T, TValue>(this T script, string prefix, int first, int last, Func<int, TValue> value) where T : Script
    {
        for (var n = first; n <= last; n++) SetField(script, prefix + n, value(n));
        return script;
    }

    /// Sets each of the script's fields that is named as one of the pictures to that picture.
    public static T NamedAfter<T>(this T script, IEnumerable<string> pictures) where T : Script
    {
        foreach (var picture in pictures) SetField(script, picture, picture);
        return script;
    }

    /// Sets each of the script's fields that is named after one of the objects to that object.
    public static T Holding<T>(this T script, IEnumerable<SceneObject> objects) where T : Script
    {
        foreach (var o in objects) SetField(script, o.Name, o);
        return script;
    }

    /// A field that is not there, or of another type, fails the scene's build.
    static void SetField(Script script, string name, object? value) =>
        (script.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{script.GetType().Name} has no field '{name}'"))
        .SetValue(script, value);

    /// The controls named prefix1, prefix2 ... up to the count, in order.
    public static Button[] Numbered(this Scene scene, string prefix, int count)
    {
        var controls = new Button[count];
        for (var i = 0; i < count; i++) controls[i] = scene.Controls[prefix + (i + 1)];
        return controls;
    }

    /// Marks the bike, rider, car and paint in use among the scene's choose controls, each of which
    /// shows its chosen picture while it is the one in use, and its check mark (the paint's chosen swatch
    /// has one of its own). Returns the script that shows the check marks, for other choices.
    public static StateMarksScript MarkChosenItems(this Scene scene, SceneObject holder)
    {
        var marks = new ChosenItemsScript
        {
            Bikes = scene.Numbered("ChooseBike", 13),
            Riders = scene.Numbered("ChooseRider", 13),
            Cars = scene.Numbered("ChooseCar", 12),
            Paints = scene.Numbered("Colour", 10),
        };
        foreach (var item in marks.Bikes.Concat(marks.Riders).Concat(marks.Cars)) item.LockedPicture = "ThumbChosen";
        foreach (var paint in marks.Paints) paint.LockedPicture = "SwatchChosen";
        holder.Add(marks);
        var checks = holder.Add(new StateMarksScript());
        foreach (var item in marks.Bikes.Concat(marks.Riders).Concat(marks.Cars)) checks.ShowWhileChosen(scene, item);
        return checks;
    }

    /// A check mark over the top left corner of a choice control, hidden until `ShowWhileChosen` shows it.
    /// Made with the control, so that whatever is made later over the control covers the mark as well.
    public static void AddChosenMark(this Scene scene, Button choice, float size)
    {
        var o = choice.Owner;
        scene.Picture(o.Name + ChosenMark, o, "MarkCheck", (size * 0.7f - o.Size.X) / 2, (size * 0.7f - o.Size.Y) / 2, size, size).Owner.SetActive(false);
    }

    /// Shows the choice control's check mark while it is the chosen one: the one that cannot be pressed,
    /// whose face tells it by its colour.
    public static void ShowWhileChosen(this StateMarksScript checks, Scene scene, Button choice)
    {
        var mark = scene.FindAny(choice.Owner.Name + ChosenMark)
            ?? throw new InvalidOperationException($"the choice '{choice.Owner.Name}' has no check mark");
        checks.Add(mark, () => !choice.Interactable);
    }

    const string ChosenMark = "Chosen";

    /// A label that carries a value between scripts and is never drawn.
    public static Label SharedLabel(this Scene scene, string name, SceneObject parent, string designText) =>
        scene.Text(name, parent, designText, 0, 0, 0, 0, 1, Rgba.Clear);

    /// A shared label that carries a "yes"/"no" flag, lowered to begin with, and the flag over it that its
    /// scripts are handed.
    public static Flag SharedFlag(this Scene scene, string name, SceneObject parent) =>
        Flag.YesNo(scene.SharedLabel(name, parent, FlagText.No));

    public static SpriteView Sprite(this Scene scene, string name, SceneObject? parent, string picture,
        float x, float y, float w, float h)
    {
        var o = scene.Create(name, parent, DrawSpace.World);
        o.LocalPosition = new Vector2(x, y);
        o.Size = new Vector2(w, h);
        return o.Add(new SpriteView { Picture = picture });
    }
}
