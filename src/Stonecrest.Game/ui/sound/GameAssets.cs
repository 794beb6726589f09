using Stonecrest.Engine;
using Stonecrest.Engine.Audio;

namespace Varnhold.Utilitys;

/// <summary>A sound effect and its clip variants.</summary>
public sealed class SoundAudioClip
{
    public SoundManager.Sound sound;
    public AudioClip[] audioClip = Array.Empty<AudioClip>();
}

/// <summary>The clip table of the sound player, created on first use from the "GameAssets" template.</summary>
public sealed class GameAssets : Component
{
    public const string TemplateName = "GameAssets";

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public GameAssets? _i;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static GameAssets? _i { get => Ctx._i; set => Ctx._i = value; }

    public SoundAudioClip[] soundAudioClipArray = Array.Empty<SoundAudioClip>();

    /// <summary>The instance, built from its template when there is none in the world.</summary>
    public static GameAssets i
    {
        get
        {
            if (_i == null)
            {
                var template = Resources.Load(TemplateName) ??
                               throw new InvalidOperationException("The GameAssets template is not registered.");
                _i = EngineObject.Instantiate(template).GetComponent<GameAssets>();
            }
            return _i!;
        }
    }

    /// <summary>Registers the template whose clip table holds the given clips, one record per sound.</summary>
    public static void RegisterTemplate(IReadOnlyDictionary<string, AudioClip[]> effects) => RegisterTemplate(() => effects);

    /// <summary>
    /// Registers the template with clips that are asked for only when the table is first made (the
    /// first sound played), so they can still be in the making while the game starts.
    /// </summary>
    public static void RegisterTemplate(Func<IReadOnlyDictionary<string, AudioClip[]>> effects)
    {
        SoundAudioClip[]? table = null;
        Resources.Register(TemplateName, () =>
        {
            table ??= Table(effects());
            var go = new GameObject(TemplateName);
            go.AddComponent<GameAssets>(a => a.soundAudioClipArray = table);
            return go;
        });
        _i = null;
    }

    static SoundAudioClip[] Table(IReadOnlyDictionary<string, AudioClip[]> effects)
    {
        var records = new List<SoundAudioClip>();
        foreach (var sound in Enum.GetValues<SoundManager.Sound>())
            if (effects.TryGetValue(sound.ToString(), out var clips))
                records.Add(new SoundAudioClip { sound = sound, audioClip = clips });
        return records.ToArray();
    }

    /// <summary>Destroys every object with an audio source but the music (tagged "Music").</summary>
    public static void AllSoundsDestroy()
    {
        foreach (var source in World.Current.FindObjectsOfType<AudioSource>())
            if (!source.GameObject.CompareTag("Music")) EngineObject.Destroy(source.GameObject);
    }
}
