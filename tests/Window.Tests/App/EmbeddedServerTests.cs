using Engine.Hosting;
using Game.App;
using Game.Net.Boot;
using Window.Tests;

namespace Window.Tests.App;

[Collection(InProcessWindowCollection.Name)]
public sealed class EmbeddedServerTests : IDisposable
{
    private readonly string appData = Directory.CreateTempSubdirectory("embedded-server-").FullName;

    public void Dispose() => Directory.Delete(appData, recursive: true);

    [Fact]
    public void ADamagedDatabaseIsKeptAsideTheServerStartsAfreshAndThePlayerIsTold()
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = appData, LogToConsole = false });
        string database = Path.Combine(Directory.CreateDirectory(Path.Combine(appData, "server")).FullName, "localserver.db");
        File.WriteAllText(database, "not a database");

        using EmbeddedServer? server = EmbeddedServer.TryStart(appData);

        Assert.NotNull(server);
        Assert.Equal("not a database", File.ReadAllText(database + ".damaged"));
        StartupNotice notice = Assert.Single(StartupNotices.TakeAll());
        Assert.Equal((EmbeddedServer.DataSetAsideTitle, database + ".damaged"), (notice.TitleAlias, notice.Value));
        Assert.NotEqual(NetworkSettings.Default, NetworkSettings.Current);
    }
}
