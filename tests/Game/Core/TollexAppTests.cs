/*
 * Checks that the TollexApp key is read from the publisher settings JSON, and that unusable
 * settings give null instead of an exception.
 */
using Engine;
using Tests.Engine.Core;
using Xunit;

namespace Tests.Game.Core;

public class TollexAppTests
{
    /// <summary>
    /// A key that is present can still be refused: "Short" gives null, just like a missing key,
    /// broken JSON or no file.
    /// </summary>
    [Theory]
    [InlineData("""{ "_appKey": "abcdefg" }""", "abcdefg")]
    [InlineData("""{ "_appKey": "Short" }""", null)]
    [InlineData("""{ "other": 1 }""", null)]
    [InlineData("{ broken", null)]
    [InlineData(null, null)]
    public void The_app_key_comes_from_the_build_settings_file(string? file, string? expected)
    {
        EngineRuntime.Reset();
        using var content = file is null
            ? new TempContent()
            : new TempContent(("data/PublisherKitSettings.json", file));
        Assert.Equal(expected, TollexApp.ConfiguredKey());
    }

    [Fact]
    public void The_shipped_settings_hold_a_valid_key()
    {
        EngineRuntime.Reset();
        Assert.Equal("dayjobh", TollexApp.ConfiguredKey());
    }
}
