using System.Numerics;
using Engine.Core;

namespace Game.Core;

/// <summary>Keeps the main camera on the player's follow point (the child "CameraFollowPoint", else the player).</summary>
public partial class CameraControl : Behaviour
{
    public GameObject? PlayerObject;
    public Transform? PlayerCameraFollowPoint;

    protected override void Start() => FindPlayer();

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
