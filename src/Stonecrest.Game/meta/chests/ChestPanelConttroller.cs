using System.Collections;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The chest opening screen. Everything the chest gives (the cards and the bonus gold) is drawn and
/// credited in one save when the chest is played, before anything shows, so closing the app during
/// the show loses nothing. Then the chest shakes and bursts open and the rewards come one screen
/// per tap: each drawn skill's cards, last the bonus gold. Taps during an animation are ignored. The
/// very first wooden chest gives one card of the guaranteed skill instead of its draws. The screen
/// holds one pause from its start until its close completes.
/// </summary>
public sealed class ChestPanelConttroller : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "ChestPanel";

    /// <summary>Title of the bonus gold reward.</summary>
    public const string BonusCoinsName = "Bonus Coins";

    /// <summary>Line under the bonus gold reward.</summary>
    public const string BonusCoinsDescription = "Bonus gold for in-game purchases";

    /// <summary>How far (reference pixels) the closed chest rattles before it opens.</summary>
    public const float ShakeStrength = 14f;

    /// <summary>Degrees a second the light rays behind a reward turn.</summary>
    public const float RaysTurnSpeed = 18f;

    /// <summary>The closed chest, shaken before it opens.</summary>
    public Image _closedChest = null!;

    /// <summary>The opened chest, shown once it has burst open.</summary>
    public Image _openedChest = null!;

    /// <summary>The front of the opened chest.</summary>
    public Image _openedChestFront = null!;

    /// <summary>The reward's picture.</summary>
    public Image _skillIcon = null!;

    /// <summary>The light behind a reward.</summary>
    public RectTransform _skillParticle = null!;

    /// <summary>The reward picture's holder, grown in on each reveal.</summary>
    public RectTransform _skillIconTransform = null!;

    /// <summary>The reward's title.</summary>
    public Text _skillTitle = null!;

    /// <summary>The line under the reward's title.</summary>
    public Text _skillDescription = null!;

    /// <summary>The "tap to continue" hint.</summary>
    public Text _continueText = null!;

    /// <summary>The reward's count ("x2").</summary>
    public Text _skillCount = null!;

    /// <summary>The full-screen tap target ("TapArea"); usable only while a tap would do something.</summary>
    public Button _tapButton = null!;

    /// <summary>One inclusive number range per catalogue skill; a draw of a number in a range selects that skill, (0, 0) never.</summary>
    public List<Vector2> chestChances = new();

    /// <summary>The reward screens, in showing order.</summary>
    public List<ChestPanelContent> selectedSkills = new();

    /// <summary>Card draws of a wooden chest.</summary>
    public int woodenChestSkillCount = 3;

    /// <summary>Card draws of a unique chest.</summary>
    public int uniqueChestSkillCount = 6;

    /// <summary>Bonus gold of a wooden chest: from x up to, but not including, y.</summary>
    public Vector2 woodenChestCoinsCount = new(30, 81);

    /// <summary>Bonus gold of a unique chest: from x up to, but not including, y.</summary>
    public Vector2 uniqueChestCoinsCount = new(120, 251);

    /// <summary>The bonus gold drawn for this chest.</summary>
    public int coins;

    /// <summary>The picture of the bonus gold reward.</summary>
    public string goldIcon = "coins_stack";

    /// <summary>Wooden chest pictures: closed, opened, front of the opened chest.</summary>
    public string[] woodenChestSprites = ["chest_wooden", "chest_open", "chest_open"];

    /// <summary>Unique chest pictures: closed, opened, front of the opened chest.</summary>
    public string[] uniqueChestSprites = ["chest_unique", "chest_unique_open", "chest_unique_open"];

    /// <summary>The skill the opening shows first (set by the router before the screen starts).</summary>
    public SkillName skill;

    /// <summary>The next reward screen to show.</summary>
    public int skillFrameIndex;

    /// <summary>True while an animation runs; taps are ignored then.</summary>
    public bool play;

    bool _played, _started, _closing;

    /// <summary>The kind of chest being opened.</summary>
    public ChestType ChestKind { get; private set; }

    /// <summary>True from the start of the closing animation.</summary>
    public bool IsClosing => _closing;

    /// <summary>
    /// The skill a chest opening asks to be guaranteed: none once a wooden chest has delivered the first
    /// skill, the first-chest skill until then.
    /// </summary>
    public static SkillName SkillToAskFor() =>
        TutorialManager.firstChest ? SkillName.skill_null : ChestSettings.FirstChestSkill;

    /// <summary>Draws and credits the contents of a chest of this type (cards and bonus gold, in one save) and dresses the screen with its pictures.</summary>
    public void Play(ChestType chestType) => SaveSystem.Batch(() => DrawAndCredit(chestType));

    void DrawAndCredit(ChestType chestType)
    {
        if (_played) return;
        _played = true;
        RunLog.CountChest();
        ChestKind = chestType;
        string[] sprites;
        if (chestType == ChestType.unique)
        {
            RandomContentUnique(uniqueChestSkillCount);
            coins = DrawCoins(uniqueChestCoinsCount);
            sprites = uniqueChestSprites;
        }
        else
        {
            RandomContentWooden(woodenChestSkillCount);
            coins = DrawCoins(woodenChestCoinsCount);
            sprites = woodenChestSprites;
        }
        // Paid with the cards, so the opening that took the chest (or its price) gives all of it at once.
        PlayerManager.Gold += coins;
        _closedChest.Sprite = sprites[0];
        _openedChest.Sprite = sprites[1];
        _openedChestFront.Sprite = sprites[2];
    }

    /// <summary>Bonus gold from trunc(x) up to, but not including, trunc(y); trunc(x) when the range is empty.</summary>
    public static int DrawCoins(Vector2 range)
    {
        int min = (int)range.X, maxExcluded = (int)range.Y;
        return maxExcluded > min ? Rng.Range(min, maxExcluded) : Math.Max(0, min);
    }

    protected override void Start()
    {
        if (!_played)
        {
            // Nothing was drawn: there is nothing to show and no pause was taken.
            Log.Warning("A chest screen was opened without a chest.");
            Destroy(GameObject);
            return;
        }
        _started = true;
        _tapButton.OnClick.AddListener(Tap);
        SetPlaying(true);
        GameEventManager.GamePause(true);
        AddGoldContent();
        StartSettings();
        StartAnimation();
    }

    protected override void Update()
    {
        var turn = _skillParticle.LocalEulerAngles;
        turn.Z += RaysTurnSpeed * Time.UnscaledDeltaTime;
        _skillParticle.LocalEulerAngles = turn;
    }

    /// <summary>Adds the bonus gold, paid when the chest was played, as the last reward screen.</summary>
    public void AddGoldContent()
    {
        selectedSkills.Add(new ChestPanelContent
        {
            name = BonusCoinsName, description = BonusCoinsDescription, count = coins, icon = goldIcon,
        });
    }

    /// <summary>The closed chest in full view; the opened chest, the reward and the hint hidden.</summary>
    public void StartSettings()
    {
        _closedChest.GameObject.SetActive(true);
        _closedChest.Transform.LocalScale = Vector3.One;
        _openedChest.GameObject.SetActive(false);
        _openedChest.Transform.LocalScale = Vector3.Zero;
        HideReward();
    }

    void HideReward()
    {
        _skillParticle.GameObject.SetActive(false);
        _skillIconTransform.GameObject.SetActive(false);
        _skillTitle.GameObject.SetActive(false);
        _skillDescription.GameObject.SetActive(false);
        _continueText.Color = _continueText.Color.WithAlpha(0f);
    }

    /// <summary>
    /// The wooden chest's cards: the guaranteed skill's single card when one is asked for and in the
    /// catalogue (which marks the first chest as delivered), otherwise <paramref name="count"/> weighted draws.
    /// </summary>
    public void RandomContentWooden(int count)
    {
        var profile = PlayerManager.Instance;
        if (profile is null)
        {
            Log.Warning("A wooden chest was opened without a player profile: it holds no cards.");
            return;
        }
        if (skill != SkillName.skill_null && profile.GetSkill(skill) is { } guaranteed)
        {
            selectedSkills.Add(new ChestPanelContent
            {
                name = guaranteed.displayName, description = guaranteed.description, count = 1, icon = guaranteed.iconImage,
            });
            profile.AddCardToSkill(guaranteed.skillName, 1);
            TutorialManager.firstChest = true;
            return;
        }
        Draw(profile, ChestType.wooden, count);
    }

    /// <summary>The unique chest's cards: <paramref name="count"/> weighted draws; it never gives the guaranteed skill.</summary>
    public void RandomContentUnique(int count)
    {
        var profile = PlayerManager.Instance;
        if (profile is null)
        {
            Log.Warning("A unique chest was opened without a player profile: it holds no cards.");
            return;
        }
        Draw(profile, ChestType.unique, count);
    }

    void Draw(PlayerManager profile, ChestType chestType, int count)
    {
        var catalogue = profile.GetSkillList();
        int total = BuildChances(catalogue, chestType, chestChances);
        if (total <= 0)
        {
            Log.Warning($"No skill can come out of a {chestType} chest: every weight is 0.");
            return;
        }
        for (int d = 0; d < count; d++)
        {
            int picked = PickIndex(chestChances, Rng.Range(1, total + 1));
            if (picked < 0) continue;
            var drawn = catalogue[picked];
            int cards = Rng.Range(1, 3);
            selectedSkills.Add(new ChestPanelContent
            {
                name = drawn.displayName, description = drawn.description, count = cards, icon = drawn.iconImage,
            });
            profile.AddCardToSkill(drawn.skillName, cards);
        }
    }

    /// <summary>
    /// Fills <paramref name="chances"/> with one range per catalogue skill and returns the weights' sum T:
    /// a skill of weight w gets the w numbers after those of the skills before it, so a draw from 1 to T
    /// selects each skill with a chance of exactly its weight over T; a skill of weight 0 gets (0, 0) and
    /// never comes out.
    /// </summary>
    public static int BuildChances(IReadOnlyList<Skill> catalogue, ChestType chestType, List<Vector2> chances)
    {
        chances.Clear();
        int total = 0;
        for (int i = 0; i < catalogue.Count; i++)
        {
            int weight = catalogue[i] is { } entry ? SkillSettings.Weight(entry, chestType) : 0;
            if (weight > 0)
            {
                chances.Add(new Vector2(total + 1, total + weight));
                total += weight;
            }
            else
            {
                chances.Add(Vector2.Zero);
            }
        }
        return total;
    }

    /// <summary>The index of the range holding <paramref name="draw"/>, or -1 when none does.</summary>
    public static int PickIndex(List<Vector2> chances, int draw)
    {
        for (int i = 0; i < chances.Count; i++)
        {
            var range = chances[i];
            if (range.X > 0 && range.X <= draw && draw <= range.Y) return i;
        }
        return -1;
    }

    /// <summary>Starts the chest's opening: rattle, pop, burst open, then the first reward.</summary>
    public void StartAnimation() => StartCoroutine(OpenChest());

    IEnumerator OpenChest()
    {
        var closed = _closedChest.Transform;
        closed.DOShakePosition(1f, ShakeStrength, 10, 90f, true).SetUpdate(true);
        closed.DOShakeScale(1.5f, 0.1f, 10, 90f, true).SetUpdate(true);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ChestOpen, 0.5f);
        yield return new WaitForSecondsRealtime(1f);
        Tweens.Kill(closed);
        closed.DOScale(0f, 0.25f).SetEase(Ease.InBack).SetUpdate(true);
        yield return new WaitForSecondsRealtime(0.25f);
        _closedChest.GameObject.SetActive(false);
        _openedChest.GameObject.SetActive(true);
        _openedChest.Transform.LocalScale = Vector3.Zero;
        _openedChest.Transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
        NewSkillFrame();
    }

    /// <summary>Shows the next reward, or closes the screen when every reward has been shown.</summary>
    public void NewSkillFrame()
    {
        if (_closing) return;
        if (skillFrameIndex >= selectedSkills.Count)
        {
            Close();
            return;
        }
        SetPlaying(true);
        HideReward();
        SetSkillFrame(skillFrameIndex);
        StartCoroutine(IENewSkillFrame());
    }

    /// <summary>Writes reward <paramref name="index"/> into the screen and moves on to the next one.</summary>
    public void SetSkillFrame(int index)
    {
        var reward = selectedSkills[index];
        _skillTitle.Content = reward.name;
        _skillDescription.Content = reward.description;
        _skillIcon.Sprite = reward.icon;
        _skillCount.Content = "x" + reward.count;
        skillFrameIndex += 1;
    }

    /// <summary>The reveal of one reward: the light grows, the picture pops, the texts and the hint fade in.</summary>
    public IEnumerator IENewSkillFrame()
    {
        _skillParticle.GameObject.SetActive(true);
        _skillParticle.LocalScale = Vector3.Zero;
        _skillParticle.DOScale(1f, 0.5f).SetEase(Ease.OutBack).SetUpdate(true);
        yield return new WaitForSecondsRealtime(0.4f);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Collect, 0.5f);
        _skillIconTransform.GameObject.SetActive(true);
        _skillIconTransform.LocalScale = Vector3.Zero;
        _skillIconTransform.DOScale(1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
        FadeIn(_skillTitle);
        FadeIn(_skillDescription);
        _continueText.DOFade(1f, 0.25f).SetUpdate(true);
        yield return new WaitForSecondsRealtime(0.25f);
        SetPlaying(false);
    }

    // The tap target is usable exactly while a tap would show the next reward.
    void SetPlaying(bool value)
    {
        play = value;
        _tapButton.Interactable = !value && !_closing;
    }

    static void FadeIn(Text text)
    {
        text.GameObject.SetActive(true);
        text.Color = text.Color.WithAlpha(0f);
        text.DOFade(1f, 0.25f).SetUpdate(true);
    }

    /// <summary>A tap on the screen: the next reward once the current one has been revealed; nothing during an animation.</summary>
    public void Tap()
    {
        if (!_started || play || _closing) return;
        NewSkillFrame();
    }

    /// <summary>
    /// Refreshes the skill menu and shrinks the screen away; then tells the menu the chest screen has
    /// closed, gives back the pause and removes the screen. Runs once.
    /// </summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        SetPlaying(true);
        UIEventManager.RefreshSkillMenu();
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ChestClose, 0.5f);
        Transform.DOScale(0f, 0.1f).SetEase(Ease.InExpo).SetUpdate(true).OnComplete(() =>
        {
            GameEventManager.CloseChestPanel();
            GameEventManager.GamePause(false);
            StartCoroutine(RemoveSoon());
        });
    }

    IEnumerator RemoveSoon()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        Destroy(GameObject);
    }
}
