using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;

namespace Varnhold.Utilitys;

/// <summary>
/// A built-in player for automated runs (--autoplay). It touches the screen through the real input path,
/// as a player's finger would: it closes warnings and notices, buys the in-run upgrades it can afford on
/// the level-up panel (cheapest first, scrolling the list to reach them) and continues, spins the prize
/// wheel when it is offered, takes a revive
/// (the video first, then the gem revive) before ending a run, leaves the score panel (watching the video
/// for the extra gold when one is offered), drinks a potion when the health or mana runs low, fires its
/// skills while the archer has a target, switches the game one step faster (1.5x) and taps the ground next to loot. In the
/// guided run it first does what each step asks (see Autoplayer.Tutorial.cs). While a video plays it
/// waits for it to end. It lives across scene changes.
/// </summary>
public sealed partial class Autoplayer : Component
{
    /// <summary>Real seconds between two of its taps.</summary>
    public const float TapInterval = 0.15f;

    /// <summary>Real seconds it lets a freshly opened panel settle before touching it.</summary>
    public const float PanelSettle = 0.6f;

    /// <summary>Real seconds between two taps at loot.</summary>
    public const float LootInterval = 0.3f;

    enum TapPhase { None, Pressing, Releasing, Scrolling }

    AutoplayInput? _input;
    TapPhase _phase;
    float _cooldown, _lootCooldown;
    GameObject? _panelSeen;
    float _panelSeenAt;

    /// <summary>Taps made so far (each a press and a release).</summary>
    public int Taps { get; private set; }

    /// <summary>Upgrades bought on level-up panels.</summary>
    public int Purchases { get; private set; }

    /// <summary>Level-up panels continued.</summary>
    public int PanelsContinued { get; private set; }

    /// <summary>Taps made at loot.</summary>
    public int LootTaps { get; private set; }

    /// <summary>Adds the autoplayer to <paramref name="world"/> on an object that survives scene changes.</summary>
    public static Autoplayer Install(World world)
    {
        var go = new GameObject("Autoplayer");
        DontDestroyOnLoad(go);
        var player = go.AddComponent<Autoplayer>();
        player.Wrap(world.Input);
        Current = player;
        return player;
    }

    readonly StuckDetector _stuck = new();

    /// <summary>The dead ends met while it played (the same detector as the explorer's).</summary>
    public IReadOnlyList<StuckState> StuckStates => _stuck.States;

    protected override void OnEnable() => _stuck.Attach();

    protected override void OnDisable() => _stuck.Detach();

    protected override void Update()
    {
        Wrap(GameObject.World.Input);
        _stuck.Tick(GameObject.World);
        CheckRunsRecorded();
        // A panel that closed is put away and may come back as the same object: its next opening settles anew.
        if (_panelSeen != null && !_panelSeen.ActiveInHierarchy) _panelSeen = null;
        var input = _input!;
        switch (_phase)
        {
            case TapPhase.Pressing:
                input.Held = false;
                _phase = TapPhase.Releasing;
                return;
            case TapPhase.Releasing:
            case TapPhase.Scrolling:
                input.Driving = false;
                input.Wheel = 0f;
                _phase = TapPhase.None;
                return;
        }
        float dt = Time.UnscaledDeltaTime;
        _cooldown -= dt;
        _lootCooldown -= dt;
        _skillCooldown -= dt;
        if (_cooldown > 0f) return;
        if (GameObject.FindObjectOfType<RewardedVideoOverlay>() is not null) return;
        if (FollowTutorial() || HandlePanels() || HandleMenu() || LeaveEndGame() || DrinkPotions() || SwitchToFast() || UseSkill() || CollectLoot()) _cooldown = TapInterval;
    }

    /// <summary>Keeps its input wrapped round the device's (the window may hand the world a new source).</summary>
    void Wrap(InputState state) => _input = DrivenInput.WrapOn(state, device => new AutoplayInput(device));

    /// <summary>Answers the topmost panel of the scene's canvas: a warning is closed, a level-up panel shopped in and continued.</summary>
    bool HandlePanels()
    {
        var router = CanvasController.Instance;
        if (router is null) return false;
        var children = router.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var go = children[i].GameObject;
            if (!go.ActiveInHierarchy || go.IsDestroyed) continue;
            if (go.GetComponent<WarningPanel>() is { } warning)
            {
                if (warning.IsClosing || !Settled(go)) return true;
                return Tap(warning._button);
            }
            if (go.GetComponent<NextLevelPanel>() is { } panel)
            {
                if (panel.IsClosing || !Settled(go)) return true;
                return ShopAndContinue(panel);
            }
            if (go.GetComponent<NoticePanel>() is { } notice)
            {
                if (notice.IsClosing || !Settled(go)) return true;
                return Tap(notice._button);
            }
            if (go.GetComponent<PotionPanel>() is { } potion)
            {
                if (potion.IsClosing || !Settled(go)) return true;
                return Tap(potion._button);
            }
            if (go.GetComponent<RevivePanel>() is { } revive)
            {
                if (revive.IsDone || !Settled(go)) return true;
                return Revive(revive);
            }
            if (go.GetComponent<SpinPanel>() is { } wheel)
            {
                if (wheel.IsClosing || !Settled(go)) return true;
                return Spin(wheel);
            }
            if (HandleDialogs(go) is { } handled) return handled;
            if (HandleMenuPanel(go) is { } menuHandled) return menuHandled;
            if (go.GetComponent<ScorePanelController>() is { } score)
            {
                CheckRecorded(score);
                if (!score.backToMenuClick || !Settled(go)) return true;
                return LeaveScore(score);
            }
        }
        return false;
    }

    /// <summary>Spins the prize wheel (its video) when it can, continues once the prize is given, and closes it without a video.</summary>
    bool Spin(SpinPanel panel)
    {
        if (panel._buttonContinue.GameObject.ActiveInHierarchy) return panel._buttonContinue.IsInteractable() && Tap(panel._buttonContinue);
        if (panel.PrizeGiven || !panel._buttonSpin.GameObject.ActiveInHierarchy) return true;
        if (panel._buttonSpin.IsInteractable() && AdManager.Instance.HasRewardedVideo()) return Tap(panel._buttonSpin);
        return panel._buttonClose.GameObject.ActiveInHierarchy && Tap(panel._buttonClose);
    }

    /// <summary>The video revive while it is offered, else the gem revive, else the end of the run.</summary>
    bool Revive(RevivePanel panel)
    {
        if (panel._buttonRevive.IsInteractable())
        {
            if (!Tap(panel._buttonRevive)) return false;
            VideoRevivePresses++;
            return true;
        }
        if (panel._buttonSuperRevive.IsInteractable())
        {
            if (!Tap(panel._buttonSuperRevive)) return false;
            GemRevivePresses++;
            return true;
        }
        return Tap(panel._buttonEndGame);
    }

    ScorePanelController? _scoreChecked;
    RunRecorder? _runSeen;

    /// <summary>Runs it played to their end (each run scene left after a pay-out or by leaving).</summary>
    public int RunsPlayed { get; private set; }

    /// <summary>Of those, runs whose record is missing from the save or disagrees with their score panel.</summary>
    public int RunsUnrecorded { get; private set; }

    // Once a run's scene has gone, the run must be kept in the save. A run still going when the
    // session ends is not counted.
    void CheckRunsRecorded()
    {
        var current = RunRecorder.Current;
        if (ReferenceEquals(current, _runSeen)) return;
        if (_runSeen is { } ended)
        {
            RunsPlayed++;
            if (ended.RecordId is not { } id || RunRecords.Find(id) is null)
            {
                RunsUnrecorded++;
                Log.Error($"Run {RunsPlayed} ended without being recorded in the save.");
            }
        }
        _runSeen = current;
    }

    // Each score panel once: the record of its run must hold the panel's score.
    void CheckRecorded(ScorePanelController panel)
    {
        if (ReferenceEquals(_scoreChecked, panel)) return;
        _scoreChecked = panel;
        var kept = RunRecorder.Current?.RecordId is { } id ? RunRecords.Find(id) : null;
        if (kept is null || kept.score == panel.score) return;
        RunsUnrecorded++;
        Log.Error($"The run that ended with score {panel.score} was recorded with score {kept.score}.");
    }

    /// <summary>Watches the video for the extra gold when offered, else taps the panel to move on.</summary>
    bool LeaveScore(ScorePanelController panel)
    {
        if (panel.OffersExtraGold && panel._claimButton.IsInteractable() && AdManager.Instance.HasRewardedVideo()) return Tap(panel._claimButton);
        var buttons = panel.GameObject.GetComponentsInChildren<Button>();
        foreach (var b in buttons)
            if (b.Name == ScorePanelTemplate.TapButtonName && b.IsInteractable()) return Tap(b);
        return false;
    }

    bool Settled(GameObject panel)
    {
        if (!ReferenceEquals(_panelSeen, panel))
        {
            _panelSeen = panel;
            _panelSeenAt = Time.UnscaledElapsed;
        }
        return Time.UnscaledElapsed - _panelSeenAt >= PanelSettle;
    }

    /// <summary>Buys the cheapest upgrade it can afford; with none left, presses continue.</summary>
    bool ShopAndContinue(NextLevelPanel panel)
    {
        var castle = ScriptReferences.player;
        NextLevelPanelContent? cheapest = null;
        int best = int.MaxValue;
        if (castle != null && panel._contentParent != null)
        {
            var items = panel._contentParent.Children;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i].GameObject.GetComponent<NextLevelPanelContent>();
                if (item is null || item.Btn == null || !item.Btn.IsInteractable()) continue;
                int price = castle.NextLevelAbilityPrice(item.Ability);
                if (price < 0 || price >= best) continue;
                best = price;
                cheapest = item;
            }
        }
        if (cheapest is not null)
        {
            if (!Tap(cheapest.Btn)) return false;
            Purchases++;
            return true;
        }
        if (!Tap(panel._button)) return false;
        PanelsContinued++;
        return true;
    }

    /// <summary>Drinks a health potion below a third of the health and a mana potion below a quarter of the mana, while it has some.</summary>
    bool DrinkPotions()
    {
        var castle = ScriptReferences.player;
        if (castle == null || castle.playerIsDead || Time.TimeScale == 0f) return false;
        if (castle.currentHealth < castle.health * HealthPotionBelow && Drink(GameObject.FindObjectOfType<HealthPotion>())) return true;
        return castle.currentMana < castle.mana * ManaPotionBelow && Drink(GameObject.FindObjectOfType<ManaPotion>());
    }

    /// <summary>The share of the health under which it drinks a health potion.</summary>
    public const float HealthPotionBelow = 1f / 3f;

    /// <summary>The share of the mana under which it drinks a mana potion.</summary>
    public const float ManaPotionBelow = 0.25f;

    bool Drink(PotionButton? potion) =>
        potion != null && potion._potionCount > 0 && !potion.InVideoMode && potion._button is { } b && b.IsInteractable() && Tap(b);

    /// <summary>Real seconds between two skills it fires.</summary>
    public const float SkillInterval = 1f;

    float _skillCooldown;

    /// <summary>Skills fired so far.</summary>
    public int SkillTaps { get; private set; }

    /// <summary>Fires the first skill of the bar that can be fired while the archer has a target.</summary>
    bool UseSkill()
    {
        if (_skillCooldown > 0f || Time.TimeScale == 0f) return false;
        var castle = ScriptReferences.player;
        if (castle == null || castle.playerIsDead || castle.TargetController?.Target == null) return false;
        var bar = GameObject.FindObjectOfType<GameSkillController>();
        if (bar is null) return false;
        var slots = bar._gameSkillList;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] == null || slots[i]._button is not { } button || !button.IsInteractable()) continue;
            if (!Tap(button)) continue;
            SkillTaps++;
            _skillCooldown = SkillInterval;
            return true;
        }
        return false;
    }

    /// <summary>Presses the speed switch's faster button while the game runs at normal speed.</summary>
    bool SwitchToFast()
    {
        if (Time.TimeScale != 1f) return false;
        var speed = GameObject.FindObjectOfType<TimeController>();
        if (speed?._rightButton is not { } faster || !faster.IsInteractable()) return false;
        return Tap(faster);
    }

    /// <summary>Taps the ground beside the nearest piece of loot lying on the field.</summary>
    bool CollectLoot()
    {
        if (_lootCooldown > 0f || Time.TimeScale == 0f) return false;
        var spawner = GoldSpawner.Instance;
        var camera = Camera.Main;
        if (spawner is null || camera is null || spawner._lootList.Count == 0) return false;
        if (ScriptReferences.player is { autoloot: true }) return false;
        var events = Stonecrest.Engine.UI.EventSystem.Current;
        var screen = GameObject.World.Input.ScreenSize;
        for (int i = 0; i < spawner._lootList.Count; i++)
        {
            var loot = spawner._lootList[i];
            if (loot == null || loot.Collected) continue;
            var p = loot.Transform.Position;
            var at = camera.WorldToScreenPoint(new Vector3(p.X, 0f, p.Z));
            var point = new Vector2(at.X, at.Y);
            if (point.X < 0f || point.Y < 0f || point.X > screen.X || point.Y > screen.Y) continue;
            if (events?.Raycast(point) is not null) continue;
            Press(point);
            LootTaps++;
            _lootCooldown = LootInterval;
            return true;
        }
        return false;
    }

    /// <summary>Taps a button where it shows on screen; a button hidden in a scrolled list is first scrolled to.</summary>
    bool Tap(Button? button)
    {
        if (button == null || button.RectTransform is not { } rt || Canvas.Of(rt) is not { } canvas) return false;
        var centre = rt.CanvasRect.Center;
        var point = canvas.RootCanvas.CanvasToScreen(centre);
        var hit = Stonecrest.Engine.UI.EventSystem.Current?.Raycast(point);
        if (hit is not null && (hit.Transform == button.Transform || hit.Transform.IsChildOf(button.Transform)))
        {
            Press(point);
            return true;
        }
        return ScrollTowards(rt, canvas.RootCanvas);
    }

    /// <summary>Turns the wheel over the list holding <paramref name="target"/> so that it comes into view.</summary>
    bool ScrollTowards(RectTransform target, Canvas root)
    {
        var scroll = target.GameObject.GetComponentInParent<ScrollRect>();
        if (scroll?.Viewport is not { } viewport) return false;
        var view = viewport.CanvasRect;
        var item = target.CanvasRect;
        float wheel;
        if (item.Center.Y < view.Y) wheel = -1f;
        else if (item.Center.Y > view.YMax) wheel = 1f;
        else wheel = item.Center.Y < view.Center.Y ? -1f : 1f;
        var input = _input!;
        input.Driving = true;
        input.Held = false;
        input.Pointer = root.CanvasToScreen(view.Center);
        input.Wheel = wheel;
        _phase = TapPhase.Scrolling;
        return true;
    }

    void Press(Vector2 point)
    {
        var input = _input!;
        input.Driving = true;
        input.Pointer = point;
        input.Held = true;
        input.Wheel = 0f;
        _phase = TapPhase.Pressing;
        Taps++;
    }
}
