using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.Tweening;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// On the run camera: registers it as the scene's main camera and opens the run with a zoom from far out
/// back to the camera's own size over two seconds of real time.
/// </summary>
public sealed class SetMainCamera : Component
{
    /// <summary>The orthographic size the opening zoom starts from.</summary>
    public const float OpeningSize = 23f;

    /// <summary>Seconds of the opening zoom.</summary>
    public const float ZoomSeconds = 2f;

    /// <summary>The camera's configured orthographic size.</summary>
    public float startSize;

    Camera? _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera is null) return;
        ScriptReferences.mainCamera = _camera;
        startSize = _camera.OrthographicSize;
        _camera.OrthographicSize = OpeningSize;
    }

    protected override void Start() => _camera?.DOOrthoSize(startSize, ZoomSeconds).SetUpdate(true);
}
