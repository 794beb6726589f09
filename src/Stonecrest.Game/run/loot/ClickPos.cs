using Stonecrest.Engine;
using Stonecrest.Engine.Physics;
using Stonecrest.Engine.Rendering;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Collects loot where the player touches the battlefield: every frame with a touch (held or swept,
/// not only its first frame) a ray from the camera finds the ground and the loot near that point is
/// collected. Nothing is collected while the game is paused or auto-loot is on.
/// </summary>
public class ClickPos : Component
{
    /// <summary>The camera the touch is seen through; the main camera when not set.</summary>
    public Camera? cam;
    /// <summary>Layers a touch ray can hit, normally the ground.</summary>
    public LayerMask mask = LayerMask.GetMask("Ground");
    /// <summary>Length of the touch ray.</summary>
    public float maxDistance = 100f;
    /// <summary>Loot closer than this to the touched point is collected.</summary>
    public float radius = 1.5f;

    Player? _player;
    GoldSpawner? _goldSpawner;

    protected override void Start()
    {
        _player = ScriptReferences.player;
        _goldSpawner = GoldSpawner.Instance;
        if (cam == null) cam = Camera.Main;
        // The auto-loot button sets the flag again from the save when it starts.
        if (_player != null) _player.autoloot = false;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButton(0)) return;
        if (Time.TimeScale == 0f) return;
        if (_player != null && _player.autoloot) return;
        if (cam == null || _goldSpawner == null) return;
        var ray = cam.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit, maxDistance, mask)) _goldSpawner.MoveToPlayer(hit.Point, radius);
    }
}
