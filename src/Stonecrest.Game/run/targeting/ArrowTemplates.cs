using Stonecrest.Engine;
using Varnhold.Game.Controllers;

namespace Varnhold.Utilitys;

/// <summary>Registers the castle's arrow: the flying logic with its look and hit sparks.</summary>
public static class ArrowTemplates
{
    /// <summary>The arrow's look (a shaft with a light trail, pointing along +Z).</summary>
    public const string LookName = RunLooks.ArrowLook;

    /// <summary>The sparks of a hit, which remove themselves.</summary>
    public const string HitName = RunLooks.ArrowHit;

    /// <summary>Registers the "Arrow" template.</summary>
    public static void Register() => Resources.Register(ArrowController.TemplateName, Build);

    static GameObject Build()
    {
        var root = new GameObject(ArrowController.TemplateName);
        var arrow = root.AddComponent<ArrowController>();
        arrow.hitEffect = Resources.Load(HitName);
        if (Resources.Load(LookName) is { } look) EngineObject.Instantiate(look, root.Transform);
        return root;
    }
}
