using System.Collections;
using System.Globalization;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>What a score panel paid out: the run's score, the gold paid in, the extra coin of the video and the level gifts.</summary>
public sealed record ScorePayout(int Score, int PaidGold, int ExtraCoin, int GiftGem, int GiftChest);

/// <summary>
/// The end of a run. As soon as it opens it pays the run out into the profile (the kill gold and the
/// collected gold, the level gifts), counts a game played and keeps the run's record, all in one save
/// transaction; then an animated sequence on real time shows the score (the levels completed), how it
/// compares with the player's earlier runs and the reward rows. A rewarded video may add half the
/// collected gold again, once. When the sequence has finished a tap leaves for
/// the menu. Any raise of the score-panel event removes the panel at once (the end of the level list
/// opens and closes it in one step, before the end scene loads). The run's pauses stay held until the
/// next scene load.
/// </summary>
public sealed class ScorePanelController : Component
{
    /// <summary>The name of the panel's template.</summary>
    public const string TemplateName = "ScorePanel";

    /// <summary>The scene left for when the player taps after the sequence.</summary>
    public const string MenuScene = "Menu";

    /// <summary>The run's level index when the panel opened: the number of levels completed.</summary>
    public int score;

    /// <summary>False until the display sequence has finished; only then does a tap lead on.</summary>
    public bool backToMenuClick;

    public RectTransform _title = null!;
    public RectTransform _shield = null!;
    public RectTransform _shieldParticle = null!;
    public Text _scoreText = null!;
    public Text _beatText = null!;
    public RectTransform _lootText = null!;
    public RectTransform _lootdeco1 = null!;
    public RectTransform _lootdeco2 = null!;
    public RectTransform _lootsParent = null!;
    public GameObject _coinObject = null!;
    public Text _coinGiftText = null!;
    public GameObject _coinBonusObject = null!;
    public Text _coinBonusGiftText = null!;
    public GameObject _gemObject = null!;
    public Text _gemGiftText = null!;
    public GameObject chestObject = null!;
    public Text chestGiftText = null!;
    public Button _claimButton = null!;
    public Text _continueText = null!;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public ScorePayout? LastPayout;
        public int RunsLeft;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The last pay-out of any score panel since the game started (the run report's), or null.</summary>
    public static ScorePayout? LastPayout { get => Ctx.LastPayout; private set => Ctx.LastPayout = value; }

    /// <summary>Score panels the player has left since the game started (the command line can stop after N runs).</summary>
    public static int RunsLeft { get => Ctx.RunsLeft; private set => Ctx.RunsLeft = value; }

    Player? _player;
    Gifts? _gift;
    int _paidGold;
    string? _beatLine;
    bool _paid, _videoPlaying, _extraPaid, _left;

    /// <summary>The level gifts paid by this panel (zero sums when none was due).</summary>
    public Gifts? Gift => _gift;

    /// <summary>The gold this panel paid into the profile at its opening.</summary>
    public int PaidGold => _paidGold;

    /// <summary>
    /// True while the panel offers the video for the extra gold: it would pay something and has not yet.
    /// With no coins picked up the claim button stays hidden (at scale 0) though it takes taps.
    /// </summary>
    public bool OffersExtraGold => !_extraPaid && !_left && ExtraCoin(_player != null ? _player.coins : 0) > 0;

    /// <summary>How the run compares with the player's earlier runs, or null while there are too few to say.</summary>
    public string? BeatText => _beatLine;

    protected override void OnEnable()
    {
        GameEventManager.OnScorePanelEvent += Close;
        if (_paid) return;
        GetValues();
        PrepareSequence();
        StartCoroutine(PlayTween());
        StopPlayingSounds();
        SoundManager.PlaySound(SoundManager.Sound.ScorePanel, 0.5f);
        AnalyticsController.LogScreen(AnalyticsEvents.GameScorePanel);
        AnalyticsController.LogEvent(AnalyticsEvents.LevelEnd, AnalyticsEvents.Level, score);
    }

    protected override void OnDisable() => GameEventManager.OnScorePanelEvent -= Close;

    /// <summary>Any raise of the score-panel event: the panel goes at once.</summary>
    public void Close(bool value) => Destroy(GameObject);

    /// <summary>
    /// Pays the run out: the score, the level gifts up to it (gems and chests go to the profile), the
    /// kill gold and the collected gold into the profile's gold, and the reward rows that show them.
    /// The game counts as played here, so a run whose panel closes in the step it opened (the end of
    /// the level list) counts too. Runs once per panel.
    /// </summary>
    public void GetValues()
    {
        if (_paid) return;
        // The gifts, the gold and the played game land in the save together.
        SaveSystem.Batch(PayOut);
    }

    void PayOut()
    {
        _paid = true;
        _player = ScriptReferences.player;
        var levels = ScriptReferences.levelManager;
        score = levels != null ? levels.levelIndex : 0;

        var profile = PlayerManager.Instance;
        if (profile != null) _gift = profile.GetGift(score);
        else Log.Warning("Score panel without a player profile: no level gifts were paid.");
        int giftChest = _gift?.giftChest ?? 0;
        int giftGem = _gift?.giftGem ?? 0;

        int coins = _player != null ? _player.coins : 0;
        int earnedGold = _player != null ? _player.earnedGold : 0;
        _paidGold = coins + earnedGold;
        PlayerManager.Gold += _paidGold;
        Statistics.numberOfGamesPlayed += 1;

        _coinGiftText.Content = earnedGold.ToString(CultureInfo.InvariantCulture);
        _coinBonusGiftText.Content = coins.ToString(CultureInfo.InvariantCulture);
        _coinBonusObject.SetActive(coins != 0);
        _coinObject.SetActive(earnedGold != 0);
        chestGiftText.Content = giftChest.ToString(CultureInfo.InvariantCulture);
        chestObject.SetActive(giftChest > 0);
        _gemGiftText.Content = giftGem.ToString(CultureInfo.InvariantCulture);
        _gemObject.SetActive(giftGem > 0);

        LastPayout = new ScorePayout(score, _paidGold, 0, giftGem, giftChest);
        RunLog.End(score, Time.FrameCount, _paidGold, coins);
        RecordRun(earnedGold, coins, giftGem, giftChest);
    }

    // The run's record lands with the pay-out; the comparison is with the runs kept before it.
    void RecordRun(int earnedGold, int coins, int giftGem, int giftChest)
    {
        var earlier = RunRecords.All().Select(r => r.score).ToList();
        if (RunRecorder.Current is { } recorder) recorder.Record(score, earnedGold, coins, giftGem, giftChest);
        else RunRecords.Add(RunRecorder.WithoutRun(score, earnedGold, coins, giftGem, giftChest));
        _beatLine = RunPercentile.Line(earlier, score);
    }

    /// <summary>The timed display sequence, on real time; at its end a tap leads on and the hint blinks.</summary>
    public IEnumerator PlayTween()
    {
        yield return new WaitForSecondsRealtime(0.25f);
        _title.DOScaleX(1f, 1f).SetEase(Ease.OutBounce).SetUpdate(true);
        yield return new WaitForSecondsRealtime(0.1f);

        _shield.DOLocalRotate(Vector3.Zero, 1f).SetEase(Ease.OutBounce).SetUpdate(true);
        _shield.DOScale(1f, 1f).SetEase(Ease.OutBounce).SetUpdate(true);
        _shieldParticle.DOScale(1f, 1f).SetEase(Ease.OutBounce).SetUpdate(true);
        _beatText.Transform.DOScale(1f, 0.25f).SetUpdate(true);
        _beatText.Content = _beatLine ?? "";
        yield return new WaitForSecondsRealtime(0.5f);

        _scoreText.Content = score.ToString(CultureInfo.InvariantCulture);
        _scoreText.DOFade(1f, 0.25f).SetUpdate(true);
        _lootdeco1.DOScaleX(1f, 0.5f).SetUpdate(true);
        _lootdeco2.DOScaleX(1f, 0.5f).SetUpdate(true);
        _lootText.DOScale(1f, 0.75f).SetUpdate(true);

        var rows = _lootsParent.Children;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i].GameObject;
            row.GetComponent<CanvasGroup>()?.DOFade(1f, 0.25f).SetEase(Ease.OutBounce).SetUpdate(true);
            if (row.ActiveSelf) SoundManager.PlaySound(SoundManager.Sound.GainScorePanel, 0.5f);
            yield return new WaitForSecondsRealtime(0.25f);
        }

        // The video is offered only when it would pay something: with no coins picked up it adds nothing.
        if (AdManager.Instance.HasRewardedVideo() && ExtraCoin(_player != null ? _player.coins : 0) > 0)
            _claimButton.Transform.DOScale(1f, 1f).SetEase(Ease.OutBounce).SetUpdate(true);
        yield return new WaitForSecondsRealtime(2.5f);

        backToMenuClick = true;
        _continueText.DOFade(1f, 1f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    /// <summary>The claim button: plays a rewarded video for the extra coin (one video at a time, one extra coin per panel).</summary>
    public void Claim()
    {
        if (_videoPlaying || _extraPaid || _left) return;
        _videoPlaying = true;
        AdManager.Instance.PlayRewardedVideo(GiveReward);
    }

    /// <summary>The video's result: watched to the end pays the extra coin; either way the panel tries to lead on.</summary>
    public void GiveReward(bool completed)
    {
        _videoPlaying = false;
        if (completed && !_extraPaid && !_left)
        {
            _extraPaid = true;
            int coins = _player != null ? _player.coins : 0;
            int extra = ExtraCoin(coins);
            AnalyticsController.LogEvent(AnalyticsEvents.GameAds, AnalyticsEvents.ExtraCoin, 1);
            SaveSystem.Batch(() =>
            {
                PlayerManager.Gold += extra;
                RunRecorder.Current?.AddExtraCoin(extra);
            });
            if (LastPayout is { } payout) LastPayout = payout with { ExtraCoin = extra };
            RunLog.AddExtraGold(extra);
            if (_claimButton != null) _claimButton.Interactable = false;
        }
        BackToMenu();
    }

    /// <summary>
    /// A tap on the panel: once the sequence has finished, removes the panel and leaves for the menu
    /// through the loading screen. Until the menu scene exists it starts a new run instead, through the
    /// loading screen too.
    /// </summary>
    public void BackToMenu()
    {
        if (!backToMenuClick || _left) return;
        _left = true;
        RunsLeft++;
        Destroy(GameObject);
        if (SceneRegistry.Has(MenuScene))
        {
            GameEventManager.OnLoadingPanel(MenuScene);
            return;
        }
        if (!SceneRegistry.Has(GameScene.Name))
        {
            Log.Warning($"The score panel has no scene to go to: neither '{MenuScene}' nor '{GameScene.Name}' is registered.");
            return;
        }
        GameEventManager.OnLoadingPanel(GameScene.Name);
    }

    /// <summary>The extra coin of the video for <paramref name="coins"/> collected: 1.5 times them rounded (halves to the even neighbour), less what was already paid.</summary>
    public static int ExtraCoin(int coins) => (int)Math.Round(coins * 1.5d, MidpointRounding.ToEven) - coins;

    /// <summary>Forgets the last pay-out (a new game start).</summary>
    public static void ResetStatics()
    {
        LastPayout = null;
        RunsLeft = 0;
    }

    // Everything hidden, ready to be revealed by the sequence.
    void PrepareSequence()
    {
        _title.LocalScale = new Vector3(0f, 1f, 1f);
        _shield.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        _shield.LocalScale = Vector3.Zero;
        _shieldParticle.LocalScale = Vector3.Zero;
        _scoreText.Content = "";
        _scoreText.Color = _scoreText.Color.WithAlpha(0f);
        _beatText.Content = "";
        _beatText.Transform.LocalScale = Vector3.Zero;
        _lootdeco1.LocalScale = new Vector3(0f, 1f, 1f);
        _lootdeco2.LocalScale = new Vector3(0f, 1f, 1f);
        _lootText.LocalScale = Vector3.Zero;
        foreach (var row in _lootsParent.Children)
            if (row.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = 0f;
        _claimButton.Transform.LocalScale = Vector3.Zero;
        _continueText.Color = _continueText.Color.WithAlpha(0f);
    }

    // The sound effects still playing (the castle's fire, the last hits) stop; the music plays on.
    static void StopPlayingSounds()
    {
        foreach (var source in World.Current.FindObjectsOfType<AudioSource>())
            if (source.IsPlaying && source.OutputGroup == "sound") source.Stop();
    }
}
