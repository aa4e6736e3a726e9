namespace Redline.Platform;

/// A text on screen; shared labels also carry values and flags between scripts.
public sealed class Label : Component
{
    int shownNumber;
    bool showsNumber;
    string text = "";

    public string Text
    {
        get => text;
        set
        {
            text = value;
            showsNumber = false;
        }
    }

    /// Writes a number as decimal text; frames that write the same number again cost nothing.
    public void SetNumber(int value)
    {
        if (showsNumber && shownNumber == value) return;
        text = NumberText.Of(value);
        shownNumber = value;
        showsNumber = true;
    }

    /// Text height in the units of the object's space.
    public float FontSize { get; set; } = 32f;

    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
}
