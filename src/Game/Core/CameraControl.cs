using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Game.UI.Kit;

namespace Game.Core;

/// <summary>Sets up the scene's camera: the follow camera "CM Main" tracks the player's follow point, and the
/// view's size follows the window's shape so the same world width shows at any size.</summary>
/// <remarks>The screen size is measured once and kept in the preference store ("ScreenWidth", "ScreenHeight");
/// the sign-in scene deletes both keys, so every run measures the screen again. When the window is resized
/// while the scene runs, the new size is taken (and kept) and the view's size computed again.</remarks>
public partial class CameraControl : Behaviour
{
    private static readonly Logger CameraLog = Log.For("camera");

    /// <summary>Base size of the view with a follow camera; the size is base x 2.2 / (width / height).</summary>
    public const float VirtualCameraBaseSize = 7.14f;
    public const float AspectFactor = 2.2f;

    /// <summary>The design size, named in the log only.</summary>
    public const int DesignWidth = 2640, DesignHeight = 1200;

    public FollowCamera? VirtualCamera;
    public GameObject? PlayerObject;
    public Transform? PlayerCameraFollowPoint;
    public GameObject? CMObj;

    /// <summary>Screen size in pixels, as cached in the preference store.</summary>
    public int ScreenWidth = -1;
    public int ScreenHeight = -1;

    /// <summary>The camera's own size at creation: the base when there is no follow camera.</summary>
    private float _ownSize;
    private (int width, int height) _seenScreen;

    protected override void Awake()
    {
        FindPlayer();
        CameraLog.Info("PlayerObject: " + (PlayerObject?.name ?? "none"));
        CMObj = GameObject.Find(GamePaths.CMMain);
        VirtualCamera = CMObj?.GetComponent<FollowCamera>();
        _ownSize = GetComponent<Camera>()?.orthographicSize ?? 5f;
        var screen = EngineContext.Current.Screen;
        _seenScreen = (screen.width, screen.height);
        ScreenWidth = CachedScreenSize(PrefKeys.ScreenWidth, screen.width);
        ScreenHeight = CachedScreenSize(PrefKeys.ScreenHeight, screen.height);
        PlayerPrefs.Save();
    }

    private void FindPlayer()
    {
        PlayerObject = GameObject.FindWithTag("Player");
        PlayerCameraFollowPoint = PlayerObject?.transform.Find(GamePaths.CameraFollowPoint);
    }

    private static int CachedScreenSize(string key, int measured)
    {
        var value = PlayerPrefs.GetInt(key, -1);
        if (value != -1) return value;
        PlayerPrefs.SetInt(key, measured);
        return measured;
    }

    protected override void Start()
    {
        CameraFollowInit();
        CameraOrthographicSizeInit();
    }

    /// <summary>In the city and the home the follow camera tracks the player's follow point; elsewhere nothing.</summary>
    public void CameraFollowInit()
    {
        var scene = EngineContext.Current.Scenes.ActiveSceneName;
        CameraLog.Info("scene: " + scene + ", virtual camera: " + (VirtualCamera is not null));
        if (VirtualCamera is null || scene is not (SceneNames.Main or SceneNames.HouseRoom)) return;
        // A scene composes its camera before a new game's player exists; by the first frame it does.
        if (PlayerObject is not { } found || !found) FindPlayer();
        var point = PlayerCameraFollowPoint ?? PlayerObject?.transform;
        VirtualCamera.Follow = point;
        VirtualCamera.LookAt = point;
    }

    /// <summary>The view's half height for a screen: base x 2.2 / (width / height); 2400 x 1080 with the follow
    /// camera's base gives 7.0686.</summary>
    public static float OrthographicSizeFor(float baseSize, int width, int height) =>
        width <= 0 || height <= 0 ? baseSize : baseSize * AspectFactor / ((float)width / height);

    public void CameraOrthographicSizeInit()
    {
        var baseSize = VirtualCamera is not null ? VirtualCameraBaseSize : _ownSize;
        var size = OrthographicSizeFor(baseSize, ScreenWidth, ScreenHeight);
        CameraLog.Info("screen " + ScreenWidth + " x " + ScreenHeight + " (design " + DesignWidth + " x " + DesignHeight
            + "): orthographic size " + size.ToString(CultureInfo.InvariantCulture));
        if (VirtualCamera is not null) VirtualCamera.OrthographicSize = size;
        else if (GetComponent<Camera>() is { } cam) cam.orthographicSize = size;
    }

    /// <summary>Puts the camera at a point.</summary>
    public void MoveTo(Vector2 position) => transform.position = new Vector3(position, 0);

    /// <summary>Moves the camera by three times the distance.</summary>
    public void Move(Vector2 moveDistance)
    {
        if (moveDistance.Length() > 0) transform.position += new Vector3(moveDistance * 3f, 0);
    }

    // A resized window gives the view its new shape.
    protected override void LateUpdate()
    {
        var screen = EngineContext.Current.Screen;
        if ((screen.width, screen.height) == _seenScreen || screen.width <= 0 || screen.height <= 0) return;
        _seenScreen = (screen.width, screen.height);
        ScreenWidth = screen.width;
        ScreenHeight = screen.height;
        PlayerPrefs.SetInt(PrefKeys.ScreenWidth, ScreenWidth);
        PlayerPrefs.SetInt(PrefKeys.ScreenHeight, ScreenHeight);
        CameraOrthographicSizeInit();
    }
}

/// <summary>A follow camera: each frame after the updates it puts the scene's main camera on its follow point and
/// gives it its lens size.</summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? Follow;
    public Transform? LookAt;

    /// <summary>The lens's half height in world units.</summary>
    public float OrthographicSize = 7f;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam is null) return;
        cam.orthographicSize = OrthographicSize;
        var target = Follow is { } f && f ? f : null;
        if (target is null) return;
        var p = target.position;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        cam.transform.position = new Vector3(p.X, p.Y, cam.transform.position.Z);
    }
}
