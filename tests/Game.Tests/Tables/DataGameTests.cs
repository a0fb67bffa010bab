/*
 * Creates the DataGame component in a headless engine and separates what is ready at creation from
 * what needs a frame. The table collection keeps it from running beside other table tests, which
 * matters because Instance and TargetFrameRate are static.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class DataGameTests
{
    [Fact]
    public void CreationSetsUpTheTablesAndTheFirstFrameReportsReady()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        var managerObject = new GameObject("DataGame");
        var testUi = new GameObject("TESTUI");
        // Attached before the component is added, since TESTUI must already be inactive before any
        // frame runs.
        testUi.Transform.SetParent(managerObject.Transform);
        DataGame manager = managerObject.AddComponent<DataGame>();

        Assert.Same(manager, DataGame.Instance);
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.False(testUi.ActiveSelf);
        Assert.Equal(0, manager.battleFormula.AbilityDamage);
        Assert.Empty(manager.CommonData.GetTextAlias());
        Assert.Equal("actdata40", manager.getDataPath(CommonDataType.HELP));
        Assert.Equal(MarketType.MARKET_ANDROID, manager.GetMarketType());
        Assert.False(manager.IsInitialized);

        host.RunFrames(1);
        Assert.True(manager.IsInitialized);
        // Being initialized does not make downloads available.
        Assert.Throws<InvalidOperationException>(() => TableLinks.RequestDownload(CommonDataType.HELP));
    }
}
