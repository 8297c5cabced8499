/*
 * Runs FontLocator.Match against small shell scripts that play the font lookup program, and checks
 * the answer it reads and its time limit. Each test works in its own temporary folder, which
 * Dispose deletes along with the scripts; away from Linux both tests return early and check
 * nothing.
 */
using Aerowyn.Engine.UI.Text;

namespace Aerowyn.Engine.Tests.UI.Text;

public sealed class FontLocatorTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "aerowyn-font-locator", Guid.NewGuid().ToString("N"));

    public FontLocatorTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_font_program_that_floods_its_error_stream_is_still_read_to_its_answer()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string font = Path.Combine(folder, "Sans.ttf");
        File.WriteAllBytes(font, [0]);
        // A million bytes go to standard error before the answer. That is more than a pipe
        // normally holds, so if nobody drained it the script would block before printing the path
        // and index.
        string program = Script("flood", $"head -c 1000000 /dev/zero | tr '\\0' 'w' >&2\nprintf '%s|3' '{font}'");

        Assert.Equal((font, 3), FontLocator.Match("sans-serif", program));
    }

    [Fact]
    public void A_font_program_that_never_answers_is_given_up_on()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string program = Script("stuck", "exec sleep 600");

        Assert.Null(FontLocator.Match("sans-serif", program, timeoutMs: 200));
    }

    string Script(string name, string body)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return path;
    }
}
