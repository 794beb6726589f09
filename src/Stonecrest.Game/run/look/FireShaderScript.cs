using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.Tweening;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Fades one part of a model out, as if it burnt away: the part gets its own copy of its material (so
/// other models sharing it keep theirs) whose opacity goes to 0 over a second.
/// </summary>
public sealed class FireShaderScript : Component
{
    /// <summary>Seconds the fade takes.</summary>
    public const float FadeSeconds = 1f;

    /// <summary>The model whose part fades.</summary>
    public ModelRenderer? _meshRenderer;

    /// <summary>Which of the model's parts fades.</summary>
    public int materialIndex;

    /// <summary>Starts the fade; a part index the model does not have does nothing.</summary>
    public void StartFireShader()
    {
        if (_meshRenderer == null || materialIndex < 0 || materialIndex >= _meshRenderer.Parts.Count) return;
        var part = _meshRenderer.Parts[materialIndex];
        var own = part.Material.Clone();
        part.Material = own;
        Tweens.To(() => own.Alpha, a => own.Alpha = a, 0f, FadeSeconds).SetTarget(own);
    }
}
