using Redline.Desktop;
using Redline.Race;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

public sealed class InputScriptTests
{
    [Fact]
    public void A_comment_may_end_any_line_and_a_joystick_line_holds_the_stick_from_its_time_on()
    {
        var (script, error) = InputScript.Parse("race.txt",
        [
            "# joystick steering",
            "3.5 Pause  # a press with a comment",
            "3.6 Resume",
            "4 Joystick 1",
            "6 Joystick -0.5",
        ]);
        Assert.Null(error);
        var h = GameHarness.Race(1, steer: 1).Calm();
        var player = h.Script<PlayerScript>();
        var refused = h.Refused.Count;
        void Until(double seconds)
        {
            while (h.Game.Seconds < seconds)
            {
                script!.Due(h.Game);
                h.Game.Step();
            }
        }

        Until(1 + 4.5);
        Assert.Equal("Up", player.StopS);
        Assert.Equal(1f, player.Joy.Vertical);
        Until(1 + 7);
        // Held inside the stick's dead middle: the vehicle stays where it went.
        Assert.Equal(-0.5f, player.Joy.Vertical);
        Assert.Equal("Up", player.StopS);
        Assert.Equal(refused, h.Refused.Count);
    }

    [Fact]
    public void A_bad_line_is_quoted_cut_short_however_long_it_is()
    {
        var line = "1.5 Play " + new string('x', 1_000_000);

        var (script, error) = InputScript.Parse("race.txt", ["1 Play", line]);

        Assert.Null(script);
        Assert.Equal($"race.txt:2: expected 'SECONDS CONTROL' or 'SECONDS Joystick V', got '{line[..InputScript.QuotedChars]}…'", error);
    }

    [Theory]
    // A name no control has, megabytes long: it would be told back whole in a "not pressed" line.
    [InlineData(150, "")]
    // A terminal's escape in a name, and in the quote of a bad line.
    [InlineData(0, "\u001b[2J")]
    public void A_name_no_control_could_have_is_a_bad_line_told_back_short_and_without_terminal_commands(int length, string escape)
    {
        var line = "2 Pl" + escape + "ay" + new string('x', length);

        var (script, error) = InputScript.Parse("race.txt", [line]);

        Assert.Null(script);
        Assert.NotNull(error);
        Assert.DoesNotContain(error, c => char.IsControl(c));
        Assert.InRange(error.Length, 0, 160);
    }
}
