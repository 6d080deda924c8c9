using Engine.Storage;
using Game.Core;

namespace Game.Services;

/// <summary>The settings every service reads and the list of files the cloud archives carry.</summary>
public sealed class ServicesSubsystem : ISubsystem
{
    public IEnumerable<string> AssetProblems() =>
        SettingsStore.Problems(GameAssets.PathOf("settings.json"))
            .Concat(CloudFileListProblems.Of(GameAssets.PathOf(TapTapManager.CloudFileListAsset)));
}
