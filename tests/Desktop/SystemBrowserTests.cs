/*
 * Opens a page with the system's true and false commands as the opener, which end with 0 and 1,
 * and with a missing program, so that no browser appears and failures arrive as IOException.
 */
namespace Quillamander.Desktop.Tests;

public sealed class SystemBrowserTests
{
    static readonly Uri Page = new("https://example.org/privacy/");

    [Theory]
    [InlineData("true", null)]
    [InlineData("false", "false ended with code 1.")]
    [InlineData("quillamander-no-such-opener", "quillamander-no-such-opener could not be started")]
    public async Task An_opener_that_is_missing_or_fails_fails_the_opening_with_the_reason(string opener, string? reason)
    {
        var opening = SystemBrowser.Open(Page, opener);
        if (reason == null) await opening;
        else Assert.StartsWith(reason, (await Assert.ThrowsAsync<IOException>(() => opening)).Message);
    }
}
