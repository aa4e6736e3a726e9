/*
 * Tests flags kept as text in two forms: Flag wraps a Label, with one pair of texts for YesNo and
 * another for Prize, while FlagText works on a plain string. Reading compares the text; raising
 * and lowering write it. For labels, Version shows whether a write counted as a change.
 */
using Redline.Engine;
using Redline.State;

namespace Redline.Tests.Behaviour;

/// The flags the scripts pass between them: raised only by their own raised text, whole and
/// case-sensitive, and written with exactly their two texts.
public class FlagTests
{
    public enum Kind { Label, Prize, Field }

    static bool IsRaised(Kind kind, string text) => kind switch
    {
        Kind.Label => Flag.YesNo(new Label { Text = text }).IsRaised,
        Kind.Prize => Flag.Prize(new Label { Text = text }).IsRaised,
        _ => FlagText.IsRaised(text),
    };

    /// <summary>
    /// The same text can differ by kind: "Yes" raises a Prize flag but not a YesNo one, and "yes"
    /// the reverse. A trailing space is enough to leave a flag down.
    /// </summary>
    [Theory]
    [InlineData(Kind.Label, "yes", true)]
    [InlineData(Kind.Label, "Yes", false)]
    [InlineData(Kind.Label, "no", false)]
    [InlineData(Kind.Label, "yes ", false)]
    [InlineData(Kind.Label, "", false)]
    [InlineData(Kind.Prize, "Yes", true)]
    [InlineData(Kind.Prize, "yes", false)]
    [InlineData(Kind.Prize, "nah", false)]
    [InlineData(Kind.Field, "yes", true)]
    [InlineData(Kind.Field, "Yes", false)]
    [InlineData(Kind.Field, "no", false)]
    public void A_flag_reads_raised_only_on_its_own_raised_text(Kind kind, string text, bool raised) =>
        Assert.Equal(raised, IsRaised(kind, text));

    [Theory]
    [InlineData(false, "yes", "no")]
    [InlineData(true, "Yes", "nah")]
    public void A_label_flag_writes_its_two_texts_and_writing_one_again_keeps_the_labels_drawing(bool prize, string up, string down)
    {
        // Neither text of either pair, so the flag starts down and the first Raise has to write.
        var label = new Label { Text = "design" };
        var flag = prize ? Flag.Prize(label) : Flag.YesNo(label);
        Assert.False(flag.IsRaised);

        flag.Raise();
        Assert.Equal((up, true), (label.Text, flag.IsRaised));
        // Taken after the first Raise, so the second, which writes the same text, must leave the
        // version alone.
        var drawn = label.Version;
        flag.Raise();
        Assert.Equal(drawn, label.Version);

        flag.Lower();
        Assert.Equal((down, false), (label.Text, flag.IsRaised));
        drawn = label.Version;
        flag.Lower();
        Assert.Equal(drawn, label.Version);
    }

    [Fact]
    public void A_field_flag_is_raised_and_lowered_with_the_label_flags_texts()
    {
        var field = "";
        // Passed by ref because a string cannot be changed in place: the call puts a new one in
        // the variable.
        FlagText.Raise(ref field);
        Assert.Equal("yes", field);
        FlagText.Lower(ref field);
        Assert.Equal("no", field);
    }
}
