using System.Numerics;
using Stonecrest.Engine;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The run's world-space text layer: it shows the floating star rewards of kills at their place on the
/// field. Each text is a small world canvas of its own under this object.
/// </summary>
public sealed class WorldCanvasController : Component
{
    /// <summary>The name the star-text template is registered under.</summary>
    public const string StarTextTemplate = "StarText";

    /// <summary>The star-text template.</summary>
    public Template? _starTextPrefab;

    protected override void Start()
    {
        ScriptReferences.worldCanvasController = this;
        _starTextPrefab ??= Resources.Load(StarTextTemplate);
    }

    /// <summary>Shows a reward text at <paramref name="position"/>: the stars, and the gold when <paramref name="coin"/> is not 0.</summary>
    public void CreateStarText(Vector3 position, int coin, float star)
    {
        var template = _starTextPrefab ?? Resources.Load(StarTextTemplate);
        if (template is null) return;
        var go = EngineObject.Take(template, position, Quaternion.Identity, Transform);
        go.Transform.LocalRotation = Quaternion.Identity;
        go.GetComponent<StarText>()?.Create(coin, star);
    }
}
