using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Storage;

namespace Game.Core;

/// <summary>Keeps the main camera on the player's follow point (the child "CameraFollowPoint", else the player).</summary>
/// <remarks>The screen size is measured once and kept in the preference store ("ScreenWidth", "ScreenHeight");
/// the sign-in scene deletes both keys, so every run measures the screen again.</remarks>
public partial class CameraControl : Behaviour
{
    private static readonly Logger CameraLog = Log.For("camera");

    public GameObject? PlayerObject;
    public Transform? PlayerCameraFollowPoint;

    /// <summary>Screen size in pixels, as cached in the preference store.</summary>
    public int ScreenWidth = -1;
    public int ScreenHeight = -1;

    protected override void Awake()
    {
        FindPlayer();
        CameraLog.Info("PlayerObject: " + (PlayerObject?.name ?? "none"));
        var screen = EngineContext.Current.Screen;
        ScreenWidth = CachedScreenSize(PrefKeys.ScreenWidth, screen.width);
        ScreenHeight = CachedScreenSize(PrefKeys.ScreenHeight, screen.height);
        PlayerPrefs.Save();
    }

    private static int CachedScreenSize(string key, int measured)
    {
        var value = PlayerPrefs.GetInt(key, -1);
        if (value != -1) return value;
        PlayerPrefs.SetInt(key, measured);
        return measured;
    }

    private void FindPlayer()
    {
        PlayerObject = GameObject.FindWithTag("Player");
        PlayerCameraFollowPoint = PlayerObject?.transform.Find("CameraFollowPoint") ?? PlayerObject?.transform;
    }

    protected override void LateUpdate()
    {
        if (PlayerCameraFollowPoint == null) FindPlayer();
        if (PlayerCameraFollowPoint is null) return;
        var p = PlayerCameraFollowPoint.position;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
    }
}
