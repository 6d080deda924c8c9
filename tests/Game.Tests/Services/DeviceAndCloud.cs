using Engine.Storage;
using Engine.Testing;
using Game.Core;
using Game.Services;
using Game.Tests.Harness;
using Game.UI.Kit;

namespace Game.Tests.Services;

/// <summary>Devices (data folders) of one store account beside one cloud folder, on a device clock the test steps
/// from noon.</summary>
public abstract class DeviceAndCloud : IDisposable
{
    protected static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Local);

    private readonly TempFolder _root = new();
    protected readonly LocalStoreAccount _account = LocalStoreAccount.CreateNew(DateTime.UtcNow);
    protected DateTime _now = Noon;

    public void Dispose()
    {
        _root.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A device folder signed in to the account.</summary>
    protected string Device(string name)
    {
        var folder = _root.File(name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, LocalStoreClient.AccountFile), SaveStore.ToJson(_account));
        return folder;
    }

    /// <summary>A path in the test's own folder.</summary>
    protected string RootFile(string name) => _root.File(name);

    /// <summary>The test's own folder.</summary>
    protected string RootPath => _root.Path;

    protected string Cloud => _root.File("cloud");

    protected string AccountFolder => Path.Combine(Cloud, FolderArchiveStore.AccountFolder(_account.openId));

    /// <summary>Starts the sign-in scene on the device and steps until the start-up check ended (or a simulated kill
    /// stopped the store).</summary>
    protected GameWorld SignIn(string device, string? cloud = null, Action<TestWorld>? before = null)
    {
        var game = GameWorld.Start(SceneNames.Login, device, before: w =>
        {
            w.Context.Settings.Set(ServiceSettings.CloudFolder, cloud ?? Cloud);
            Utils.Clock = () => _now;
            before?.Invoke(w);
        });
        for (var i = 0; i < 600 && TapTapManager.Instance!.CheckLoginStateEnd == -1 && !game.Context.Saves.Stopped; i++) game.StepFrames(1);
        return game;
    }
}
