using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>Routed panel, created by the canvas router from its "ChestPanel" template. (Being built.)</summary>
public sealed class ChestPanelConttroller : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "ChestPanel";

    /// <summary>The skill the opening shows first (set by the router before the screen starts).</summary>
    public SkillName skill;

    /// <summary>Plays the opening of a chest of this type.</summary>
    public void Play(ChestType chestType) { }
}
