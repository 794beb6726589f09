using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The run's skill bar: four slots filled from the equipped skills when the run starts, passive and
/// empty slots first and the active ones ordered by mana cost. The skill keys (1 to 4 unless rebound)
/// tap the slots in the order they are drawn, left to right, and each slot holding an active skill
/// wears the keycap of its key.
/// </summary>
public class GameSkillController : Component
{
    /// <summary>The four slot widgets in slot order.</summary>
    public GameSkill[] _gameSkillList = Array.Empty<GameSkill>();
    /// <summary>The equipped skills read at start.</summary>
    public List<Skill> _activeSkillList = new();
    /// <summary>Where the slots sit on screen, left to right (the HUD's frames); none: they stay where they are.</summary>
    public RectTransform[] _slotFrames = Array.Empty<RectTransform>();

    /// <summary>How many places of the bar have a skill key.</summary>
    public const int KeyedPlaces = 4;

    /// <summary>The skill action of a place in the bar, counted from 0 at the left.</summary>
    public static KeyAction SlotAction(int place) => KeyAction.Skill1 + Math.Clamp(place, 0, KeyedPlaces - 1);

    /// <summary>Builds the bar over the HUD's four slot frames and returns it.</summary>
    public static GameSkillController Attach(RectTransform[] slotFrames)
    {
        if (slotFrames.Length == 0) throw new ArgumentException("The skill bar needs its slot frames.", nameof(slotFrames));
        var parent = slotFrames[0].Parent ?? slotFrames[0];
        var bar = UiFactory.Fill(parent, "Skill Bar");
        var slots = new GameSkill[slotFrames.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i] = GameSkillLook.Build(bar, "Skill " + (i + 1));
            if (slot.Transform is RectTransform rt)
                KeyHint.Add(rt, SlotAction(i), null).ShowWhen = () => slot.HoldsActiveSkill;
        }
        var controller = bar.GameObject.AddComponent<GameSkillController>(c =>
        {
            c._gameSkillList = slots;
            c._slotFrames = slotFrames;
        });
        controller.Arrange();
        return controller;
    }

    protected override void Awake() => ScriptReferences.skillController = this;

    protected override void Start() => Build();

    /// <summary>Fills the slots from the equipped list and orders the bar (once per run).</summary>
    public void Build()
    {
        _activeSkillList = PlayerManager.Instance?.GetActiveSkillList() ?? new List<Skill>();
        for (int i = 0; i < _gameSkillList.Length; i++)
            _gameSkillList[i].Create(i < _activeSkillList.Count ? _activeSkillList[i].skillName : SkillName.skill_null);

        // Walk the slots in their order after filling; moving a slot does not change the walk.
        var order = new List<GameSkill>();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<GameSkill>() is { } slot) order.Add(slot);
        GameSkill? previous = null;
        foreach (var slot in order)
        {
            SkillEffects.AttachTo(slot);
            if (slot._skill.skillName == SkillName.skill_null)
            {
                slot.Transform.SetAsFirstSibling();
                continue;
            }
            if (previous != null && previous._mana < slot._mana)
                slot.Transform.SetSiblingIndex(previous.Transform.GetSiblingIndex());
            previous = slot;
        }
        Arrange();
        // Each slot's keycap names the key of its place as drawn.
        var drawn = SlotsInBarOrder();
        for (int i = 0; i < drawn.Count && i < KeyedPlaces; i++)
            if (drawn[i].GetComponent<KeyHint>() is { } hint) hint.Action = SlotAction(i);
    }

    /// <summary>The slot widgets in bar order, left to right.</summary>
    public List<GameSkill> SlotsInBarOrder()
    {
        var list = new List<GameSkill>();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<GameSkill>() is { } slot) list.Add(slot);
        return list;
    }

    protected override void Update()
    {
        if (!Input.AnyKeyDown || KeyControls.Capturing) return;
        var map = KeyControls.Map;
        for (int k = 0; k < KeyedPlaces; k++)
        {
            if (!map.Pressed(SlotAction(k))) continue;
            // A panel on top has the keys; the run under it is paused.
            if (CanvasController.Instance?.TopPanel() is not null || !CanvasController.KeysReachPanels()) return;
            int seen = 0;
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                var slot = Transform.GetChild(i).GameObject.GetComponent<GameSkill>();
                if (slot is null) continue;
                if (seen++ == k)
                {
                    slot._button?.Press();
                    break;
                }
            }
            return;
        }
    }

    // Puts each slot over the HUD frame of its place in the bar.
    void Arrange()
    {
        int place = 0;
        for (int i = 0; i < Transform.ChildCount && place < _slotFrames.Length; i++)
        {
            var child = Transform.GetChild(i);
            if (child.GameObject.GetComponent<GameSkill>() is null || child is not RectTransform rt) continue;
            var frame = _slotFrames[place++];
            rt.AnchorMin = frame.AnchorMin;
            rt.AnchorMax = frame.AnchorMax;
            rt.Pivot = frame.Pivot;
            rt.SizeDelta = frame.SizeDelta;
            rt.AnchoredPosition = frame.AnchoredPosition;
        }
    }
}
