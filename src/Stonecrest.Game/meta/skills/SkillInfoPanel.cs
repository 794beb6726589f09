using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>Routed panel, created by the canvas router from its "SkillInfoPanel" template. (Being built.)</summary>
public sealed class SkillInfoPanel : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "SkillInfoPanel";

    /// <summary>Fills the popup for one skill.</summary>
    public void Create(Skill skill, int skillCardCount, int skillCardMax, int skillLevel, bool equip) { }
}
