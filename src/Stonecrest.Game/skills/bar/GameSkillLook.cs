/*
 * Assembles the object tree of one skill slot in code and hands back its GameSkill, with no skill
 * chosen yet. GameSkillController.Attach calls it once per HUD frame, then Build there fills each
 * slot through Create, so texts, icon and cooldown start blank here. Graphics are made first, then
 * the button that needs the face, then the GameSkill that receives references to them all, and
 * last the tooltip that reads that GameSkill.
 */
using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Builds one skill slot widget: a glowing frame light, the inner frame with the icon and the cooldown
/// overlay, the mana cost badge or the "Passive" label, all inside a faded group with one button.
/// </summary>
public static class GameSkillLook
{
    static readonly Color FrameEdge = Color.FromHex("#FFFFFF");
    static readonly Color Light = Color.FromHex("#7FD0FF").WithAlpha(0.55f);
    static readonly Color Inner = Color.FromHex("#3A3358");
    static readonly Color Cooldown = new(0f, 0f, 0f, 0.6f);

    /// <summary>Builds the widget under <paramref name="bar"/> and returns its slot component.</summary>
    public static GameSkill Build(Transform bar, string name)
    {
        var rt = UiFactory.Rect(bar, name, new Vector2(164f, 164f));
        // Sits on the slot's root, so it spans the whole widget; SkillAutoCast.IsReady refuses to
        // fire while this group is not interactable.
        var group = rt.GameObject.AddComponent<CanvasGroup>();

        var light = UiFactory.Fill(rt, "Frame Light");
        var glow = UiFactory.Panel(light, Light, 40f);
        glow.RaycastTarget = false;
        light.SizeDelta = new Vector2(20f, 20f);

        var inner = UiFactory.Fill(rt, "Inner Frame");
        var face = UiFactory.Panel(inner, Inner, 34f);
        face.OutlineColor = FrameEdge;
        face.OutlineWidth = 5f;
        var icon = UiFactory.Icon(UiFactory.Rect(inner, "Icon", new Vector2(112f, 112f), new Vector2(0f, 8f)), "");

        var overlayRect = UiFactory.Fill(inner, "Cooldown");
        var overlay = UiFactory.Panel(overlayRect, Cooldown, 34f);
        // Like the glow and the mana pill, the overlay takes no raycasts, so a tap meant for the
        // face is not caught by it.
        overlay.RaycastTarget = false;
        overlay.Type = ImageType.Filled;
        overlay.FillMethod = FillMethod.Radial360;
        overlay.FillOrigin = FillOrigin.RadialTop;
        // The radial fill starts at 0, so a fresh slot shows no cooldown shade.
        overlay.FillAmount = 0f;

        var bottom = new Vector2(0.5f, 0f);
        var manaRect = UiFactory.Rect(inner, "Mana", bottom, bottom, new Vector2(96f, 44f), new Vector2(0f, -4f));
        var pill = UiFactory.Panel(manaRect, Palette.Mana, 22f);
        pill.OutlineColor = FrameEdge;
        pill.OutlineWidth = 3f;
        pill.RaycastTarget = false;
        var manaText = UiFactory.Label(UiFactory.Fill(manaRect, "Cost"), "", 30f, Color.White, TextAnchor.MiddleCenter, 3f);
        manaText.Bold = true;
        manaText.WordWrap = false;

        var passiveRect = UiFactory.Rect(inner, "Passive", bottom, bottom, new Vector2(150f, 40f), new Vector2(0f, -4f));
        var passiveText = UiFactory.Label(UiFactory.Fill(passiveRect, "Text"), GameSkill.PassiveText, 28f, Color.White, TextAnchor.MiddleCenter, 4f);
        passiveText.Bold = true;
        passiveText.WordWrap = false;
        // The label shares the mana badge's bottom anchor and offset, so the two overlap if both
        // are active; the badge is the one left on at first.
        passiveRect.GameObject.SetActive(false);

        var button = rt.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        // References are set in the callback rather than after AddComponent returns, so the
        // component has them from its setup on.
        var slot = rt.GameObject.AddComponent<GameSkill>(s =>
        {
            s._frameLight = light.GameObject;
            s._innerFrame = inner.GameObject;
            s._manaObject = manaRect.GameObject;
            s._passiveTextObject = passiveRect.GameObject;
            s._iconImage = icon;
            s._respawnImage = overlay;
            s._frameImage = face;
            s._manaText = manaText;
            s._button = button;
            s._canvasGroup = group;
        });
        // The lambda reads the slot each time it is called, so it follows a skill assigned later;
        // an empty slot gives null instead of lines.
        TooltipSource.On(rt.GameObject, () => slot._skill.skillName == Varnhold.Game.Managers.SkillName.skill_null ? null : TooltipLines.Skill(slot._skill, slot._skillLevel));
        return slot;
    }
}
