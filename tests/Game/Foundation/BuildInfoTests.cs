/*
 * Checks how BuildInfo joins the application's version with a stored revision, and what it gives
 * when the version cannot be parsed. The version source and the loaded build data are static, so
 * tests that replace them put the source back and call Forget in a finally block, even when an
 * assertion fails.
 */
using Brantor;
using Engine;
using Xunit;

namespace Tests.Game.Foundation;

public class BuildInfoTests
{
    [Fact]
    public void Version_composes_the_application_version_with_the_revision()
    {
        var rt = EngineRuntime.Reset();
        var saved = BuildInfoData.ApplicationVersionSource;
        try
        {
            BuildInfoData.ApplicationVersionSource = () => "1.2.3";
            BuildInfo.Forget();
            BuildInfo.Edit().SetRevision(7).SetCommitId("abc").Save();
            Assert.Equal("v.1.2.3(7)", BuildInfo.FormatedVersion);
            Assert.Equal("abc", BuildInfo.CommitId);
            // The text is put together from the current data, so a changed revision shows without
            // a reload.
            BuildInfo.Data.Revision = 8;
            Assert.Equal("v.1.2.3(8)", BuildInfo.FormatedVersion);
        }
        finally
        {
            BuildInfoData.ApplicationVersionSource = saved;
            BuildInfo.Forget();
        }
    }

    /// <summary>
    /// Being numeric is not enough: "1.2" has too few parts and is refused like plain text.
    /// </summary>
    [Theory]
    [InlineData("1.2")]
    [InlineData("dev")]
    [InlineData("")]
    public void An_unparsable_version_warns_and_gives_no_version(string appVersion)
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var saved = BuildInfoData.ApplicationVersionSource;
        try
        {
            BuildInfoData.ApplicationVersionSource = () => appVersion;
            var data = new BuildInfoData();
            Assert.Null(data.Version);
            Assert.True(Log.Contains(LogLevel.Warning, "Failed to parse the application version."));
            // Drops the loaded data so that the formatted version is worked out with the bad
            // source in place.
            BuildInfo.Forget();
            Assert.Null(BuildInfo.FormatedVersion);
        }
        finally
        {
            BuildInfoData.ApplicationVersionSource = saved;
            BuildInfo.Forget();
        }
    }

    [Fact]
    public void The_shipped_asset_loads()
    {
        var rt = EngineRuntime.Reset();
        // Forces a load from the asset instead of data left by another test. The values below must
        // match what is shipped.
        BuildInfo.Forget();
        Assert.Equal(1, BuildInfo.Data.Revision);
        Assert.Equal("local", BuildInfo.CommitId);
        BuildInfo.Forget();
    }
}
