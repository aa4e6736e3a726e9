/*
 * Asks fontconfig through FontConfig.FileFor for the regular and bold sans-serif files, so it
 * passes only where the system has both as separate files.
 */
using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

public sealed class FontConfigTests
{
    [Fact]
    public void The_system_names_an_outline_font_file_for_regular_and_bold_sans_serif()
    {
        var regular = FontConfig.FileFor("sans-serif");
        var bold = FontConfig.FileFor("sans-serif:bold");
        Assert.True(File.Exists(regular), $"fontconfig answered '{regular}'");
        Assert.True(File.Exists(bold), $"fontconfig answered '{bold}'");
        Assert.NotEqual(regular, bold);
    }
}
