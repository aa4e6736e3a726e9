namespace Redline.Engine;

/// A text on screen; shared labels also carry values and flags between scripts.
public sealed class Label : Component
{
    int shownNumber;
    bool showsNumber;
    string text = "";

    // A number too big for the table of number texts waits here as digits, and becomes a string only
    // when a script reads it: a coin counter running up past the table still costs nothing per frame.
    readonly char[] digits = new char[11];
    int digitCount;
    bool textStale;

    public string Text
    {
        get
        {
            if (textStale)
            {
                text = new string(digits, 0, digitCount);
                textStale = false;
            }
            return text;
        }
        set
        {
            // The same text written again keeps its drawing.
            if (textStale || !ReferenceEquals(text, value)) Version++;
            text = value;
            textStale = false;
            showsNumber = false;
        }
    }

    /// The text as it is drawn, without making a string of it.
    public ReadOnlySpan<char> Chars => textStale ? digits.AsSpan(0, digitCount) : text.AsSpan();

    /// Changes whenever the text may have changed, so a drawing of it can be kept until then.
    public int Version { get; private set; }

    /// Writes a number as decimal text; frames that write the same number again cost nothing.
    public void SetNumber(int value)
    {
        if (showsNumber && shownNumber == value) return;
        if (NumberText.Has(value))
        {
            text = NumberText.Of(value);
            textStale = false;
        }
        else
        {
            value.TryFormat(digits, out digitCount, default, System.Globalization.CultureInfo.InvariantCulture);
            textStale = true;
        }
        shownNumber = value;
        showsNumber = true;
        Version++;
    }

    /// Text height in the units of the object's space.
    public float FontSize { get; set; } = 32f;

    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
}
