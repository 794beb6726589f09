using Stonecrest.Engine;
using Stonecrest.Engine.Audio;

namespace Varnhold.Utilitys;

/// <summary>
/// The game's sound player: plays each named effect on a temporary "Sound_" object (put away when its clip
/// ends and reused by the next play of that sound) or on the shared one-shot source, and holds the music,
/// sound and haptics switches stored in the save.
/// </summary>
public static class SoundManager
{
    /// <summary>Every sound effect of the game, in this fixed order.</summary>
    public enum Sound
    {
        PlayerAttack, Bow, SnakeDeath, TakeDamageEnemy, Coin, Achievement1, Achievement2, Achievement3,
        NextLevelPanel, ButtonPositive, ButtonNegative, Upgrade, HPPotion, ManaPotion, GainPotion, ShellDeath,
        DummyDeath, CheckpointPanel, CastleDestroy, PlayerTakeDamage, CastleRevive, SecondChancePanel,
        RevivePanel, Fire1, Fire2, Fire3, ChestOpen, ChestClose, GameStart, BossIncoming, Fireball, ScorePanel,
        GainScorePanel, Whoosh, Collect, Complete,
    }

    public const string MusicOnKey = Varnhold.Game.Managers.SaveKeys.MusicOn;
    public const string SoundOnKey = Varnhold.Game.Managers.SaveKeys.SoundOn;
    public const string HapticsOnKey = Varnhold.Game.Managers.SaveKeys.HapticsOn;

    /// <summary>Shortest game-time gap between two accepted attack sounds.</summary>
    const float PlayerAttackInterval = 0.1f;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Dictionary<Sound, float> soundTimerDictionary = new();
        public GameObject? oneShotObject;
        public AudioSource? oneShotAudioSource;
        public bool musicOn = true;
        public bool soundOn = true;
        public bool hapticsOn = true;
        public AudioMixer? mixer;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static Dictionary<Sound, float> soundTimerDictionary { get => Ctx.soundTimerDictionary; set => Ctx.soundTimerDictionary = value; }
    static GameObject? oneShotObject { get => Ctx.oneShotObject; set => Ctx.oneShotObject = value; }
    static AudioSource? oneShotAudioSource { get => Ctx.oneShotAudioSource; set => Ctx.oneShotAudioSource = value; }

    public static bool musicOn { get => Ctx.musicOn; set => Ctx.musicOn = value; }
    public static bool soundOn { get => Ctx.soundOn; set => Ctx.soundOn = value; }
    public static bool hapticsOn { get => Ctx.hapticsOn; set => Ctx.hapticsOn = value; }

    /// <summary>The game's mixer, handed over by the game manager before <see cref="Initialize"/>.</summary>
    public static AudioMixer? mixer { get => Ctx.mixer; set => Ctx.mixer = value; }

    /// <summary>Resets the rate limit and loads the three switches (absent keys read as on).</summary>
    public static void Initialize()
    {
        soundTimerDictionary = new Dictionary<Sound, float> { [Sound.PlayerAttack] = 0f };
        musicOn = SaveSystem.LoadValue(MusicOnKey, true);
        soundOn = SaveSystem.LoadValue(SoundOnKey, true);
        hapticsOn = SaveSystem.LoadValue(HapticsOnKey, true);
        oneShotObject = null;
        oneShotAudioSource = null;
    }

    /// <summary>Sets the music and sound groups from the switches and the chosen loudness.</summary>
    public static void MixerInitialize() => GameSettings.ApplyMixer();

    /// <summary>Plays a sound on its own temporary object, removed when the clip ends.</summary>
    public static void PlaySound(Sound sound, float volume)
    {
        if (!CanPlaySound(sound) || !soundOn) return;
        var clip = GetAudioClip(sound);
        // Without a clip there is nothing to hear and no length to wait for.
        if (clip is null) return;
        var soundObject = EngineObject.Take(Players[(int)sound]);
        var source = soundObject.GetComponent<AudioSource>()!;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        EngineObject.PutAway(soundObject, clip.Length);
    }

    // One fixed template per sound for its temporary players ("Sound_Coin" and so on); the copies belong to the world.
    static readonly Template[] Players = Enum.GetValues<Sound>().Select(static s =>
    {
        string name = "Sound_" + s;
        return new Template(name, () =>
        {
            var go = new GameObject(name);
            go.AddComponent<AudioSource>();
            return go;
        });
    }).ToArray();

    /// <summary>Fires a sound on the shared one-shot source; no rate limit applies.</summary>
    public static void PlaySoundOneShot(Sound sound, float volume)
    {
        if (!soundOn) return;
        if (oneShotObject == null || oneShotAudioSource == null)
        {
            oneShotObject = new GameObject("One Shot Sound");
            oneShotAudioSource = oneShotObject.AddComponent<AudioSource>();
        }
        oneShotAudioSource.Volume = volume;
        oneShotAudioSource.PlayOneShot(GetAudioClip(sound));
    }

    /// <summary>One of the sound's clips at random, or none (with an error line) when it has no record.</summary>
    public static AudioClip? GetAudioClip(Sound sound)
    {
        foreach (var record in GameAssets.i.soundAudioClipArray)
        {
            if (record.sound != sound || record.audioClip.Length == 0) continue;
            return record.audioClip[Rng.Range(0, record.audioClip.Length)];
        }
        Log.Error("Sound " + sound + " not found!");
        return null;
    }

    /// <summary>Every sound may play but the castle's attack, which waits 0.1 s of game time between plays.</summary>
    public static bool CanPlaySound(Sound sound)
    {
        if (sound != Sound.PlayerAttack) return true;
        if (!soundTimerDictionary.TryGetValue(sound, out float last))
        {
            soundTimerDictionary[sound] = Time.Elapsed;
            return true;
        }
        if (last + PlayerAttackInterval >= Time.Elapsed) return false;
        soundTimerDictionary[sound] = Time.Elapsed;
        return true;
    }
}
