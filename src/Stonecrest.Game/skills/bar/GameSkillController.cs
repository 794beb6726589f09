using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The run's skill bar: four slots filled from the equipped skills when the run starts, passive and
/// empty slots first and the active ones ordered by mana cost; keys 1 to 4 tap the slots left to right.
/// </summary>
public class GameSkillController : Component
{
    /// <summary>The four slot widgets in slot order.</summary>
    public GameSkill[] _gameSkillList = Array.Empty<GameSkill>();
    /// <summary>The equipped skills read at start.</summary>
    public List<Skill> _activeSkillList = new();
    /// <summary>Where the slots sit on screen, left to right (the HUD's frames); none: they stay where they are.</summary>
    public RectTransform[] _slotFrames = Array.Empty<RectTransform>();

    static readonly Key[] SlotKeys = { Key.D1, Key.D2, Key.D3, Key.D4 };

    /// <summary>Builds the bar over the HUD's four slot frames and returns it.</summary>
    public static GameSkillController Attach(RectTransform[] slotFrames)
    {
        if (slotFrames.Length == 0) throw new ArgumentException("The skill bar needs its slot frames.", nameof(slotFrames));
        var parent = slotFrames[0].Parent ?? slotFrames[0];
        var bar = UiFactory.Fill(parent, "Skill Bar");
        var slots = new GameSkill[slotFrames.Length];
        for (int i = 0; i < slots.Length; i++) slots[i] = GameSkillLook.Build(bar, "Skill " + (i + 1));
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
        for (int k = 0; k < SlotKeys.Length; k++)
        {
            if (!Input.GetKeyDown(SlotKeys[k])) continue;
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
