/*
 * Searches the engine's and the game's assemblies by reflection for static fields that could carry
 * state from one world to another. Offenders walks the types and yields the names of suspicious
 * fields, using IsMutableCollection and HoldsState to judge the readonly ones. The test then
 * compares these names with the keys of Allowed in both directions: a field found but not listed
 * fails, and so does an entry that no longer matches a field. Whoever adds, renames or removes
 * such a static must therefore keep Allowed in step.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.App;

/// <summary>
/// Every piece of mutable state of the engine and the game lives in the world (see World.State):
/// a static field that can change, or a static event with its own handler list, would be shared by
/// two worlds at once and leak from one game start (or one test) into the next.
/// </summary>
public class WorldStateCompletenessTests
{
    /// <summary>Statics that are process-wide on purpose, each with why it is safe to share.</summary>
    static readonly Dictionary<string, string> Allowed = new()
    {
        ["Stonecrest.Engine.Audio.AudioSystem.Output"] = "the one sound device of the process, set by the desktop host",
        ["Stonecrest.Engine.World._onThread"] = "which world is current on a thread: the pointer that finds the world, not state of one",
        ["Stonecrest.Engine.Log._echo"] = "whether lines go to the process's one stderr; never read by game rules",
        ["Stonecrest.Engine.Log._verbose"] = "whether debug lines go to the process's one stderr (--dev); never read by game rules",
        ["Varnhold.Utilitys.ContentJson.Default"] = "the content files' readers made at build time; they read, and keep nothing of what they read",
        ["Varnhold.Utilitys.RunRecordJson.Default"] = "the run record's reader and writer made at build time; the buffer they write through is the world's",
        ["Varnhold.Utilitys.SoundManager.Players"] = "one fixed factory per sound; the players it builds belong to the world's pool",
        ["Varnhold.Utilitys.Oscillator.SawWeights"] = Table,
        ["Varnhold.Utilitys.Oscillator.SquareWeights"] = Table,
        ["Varnhold.Utilitys.SoundLibrary.FireRoar"] = Table,
        ["Varnhold.Utilitys.SoundSynth.s_levels"] = ThreadScratch,
        ["Varnhold.Utilitys.SoundSynth.s_steps"] = ThreadScratch,
        ["Varnhold.Utilitys.SoundSynth.s_unison"] = ThreadScratch,
        ["Varnhold.Utilitys.SoundSynth.s_voice"] = ThreadScratch,
        ["Varnhold.Utilitys.CastleLook.Door"] = SharedLook,
        ["Varnhold.Utilitys.CastleLook.DoorDark"] = SharedLook,
        ["Varnhold.Utilitys.CastleLook.Gold"] = SharedLook,
        ["Varnhold.Utilitys.CastleLook.Planks"] = SharedLook,
        ["Varnhold.Utilitys.CastleLook.Slit"] = SharedLook,
        ["Varnhold.Utilitys.CastleLook.Stone"] = SharedLook,
        ["Varnhold.Utilitys.CastleLook.StoneDark"] = SharedLook,
        ["Varnhold.Utilitys.CastleLook.StoneLight"] = SharedLook,
        ["Varnhold.Utilitys.EnemyBeasts.Claw"] = SharedLook,
        ["Varnhold.Utilitys.EnemyBeasts.Ink"] = SharedLook,
        ["Varnhold.Utilitys.EnemyBuild.EyeWhite"] = SharedLook,
        ["Varnhold.Utilitys.EnemyBuild.Pupil"] = SharedLook,
        ["Varnhold.Utilitys.EnemyModels.Bone"] = SharedLook,
        ["Varnhold.Utilitys.EnemyModels.Ink"] = SharedLook,
        ["Varnhold.Utilitys.EnemyModels.Rope"] = SharedLook,
        ["Varnhold.Utilitys.EnemyModels.Tongue"] = SharedLook,
        ["Varnhold.Utilitys.EnemyModels.Wood"] = SharedLook,
        ["Stonecrest.Engine.InputState.AllKeys"] = Table,
        ["Stonecrest.Engine.UI.RichText.SpriteNames"] = Table,
        ["Varnhold.Game.Controllers.LoadingController.Percents"] = Table,
        ["Varnhold.Game.Managers.AbilityTiers.Blue"] = Table,
        ["Varnhold.Game.Managers.AbilityTiers.Red"] = Table,
        ["Varnhold.Game.Managers.AbilityTiers.Yellow"] = Table,
        ["Varnhold.Game.Managers.MobileNotificationManager.ComeBackTexts"] = Table,
        ["Varnhold.Game.Managers.SaveKeys.BaseKeys"] = Table,
        ["Varnhold.Game.Managers.SaveKeys.CardKeys"] = Table,
        ["Varnhold.Game.Managers.SaveKeys.GameKeys"] = Table,
        ["Varnhold.Game.Managers.SaveKeys.SkillKeys"] = Table,
        ["Varnhold.Game.Managers.Statistics.ProgressCounters"] = Table,
        ["Varnhold.Game.Managers.Statistics.ProgressFlags"] = Table,
        ["Varnhold.UI.Classes.ComboHud.BannerColors"] = Table,
        ["Varnhold.UI.Classes.ComboHud.BannerTitles"] = Table,
        ["Varnhold.UI.Classes.ComboHud.BannerWords"] = Table,
        ["Varnhold.UI.Classes.ComboHud.StageIcons"] = Table,
        ["Varnhold.UI.Classes.SpinPanelTemplate.SliceColors"] = Table,
        ["Varnhold.UI.Classes.TourPopups.AppCards"] = Table,
        ["Varnhold.UI.Classes.TourPopups.Own"] = Table,
        ["Varnhold.UI.Classes.TutorialMenuTemplate.Cards"] = Table,
        ["Varnhold.Utilitys.AbilityValues.NeedsPositiveStart"] = Table,
        ["Varnhold.Utilitys.Autoplayer.TierColours"] = Table,
        ["Varnhold.Utilitys.BuffTemplates.Looks"] = Table,
        ["Varnhold.Utilitys.Content.SureAtTourClaims"] = Table,
        ["Varnhold.Utilitys.ContentIcons.Known"] = Table,
        ["Varnhold.Utilitys.Explorer.Keys"] = Table,
        ["Varnhold.Utilitys.FieldLook.GrassPatches"] = Table,
        ["Varnhold.Utilitys.IconNames.Abilities"] = Table,
        ["Varnhold.Utilitys.IconNames.Currencies"] = Table,
        ["Varnhold.Utilitys.IconNames.Hud"] = Table,
        ["Varnhold.Utilitys.IconNames.Items"] = Table,
        ["Varnhold.Utilitys.IconNames.Skills"] = Table,
        ["Varnhold.Utilitys.Instruments.BellDecays"] = Table,
        ["Varnhold.Utilitys.Instruments.BellGains"] = Table,
        ["Varnhold.Utilitys.Instruments.BellRatios"] = Table,
        ["Varnhold.Utilitys.RunLooks.All"] = Table,
        ["Varnhold.Utilitys.SkillEffects.Table"] = Table,
        ["Varnhold.Utilitys.SoundLibrary.Effects"] = Table,
        ["Varnhold.Utilitys.SoundLibrary.VariantPitch"] = Table,
        ["Varnhold.Utilitys.SqliteSaveStore.CompanionSuffixes"] = Table,
    };

    /// <summary>
    /// The three texts below are reasons for the reader of the list; the test looks only at the
    /// keys. An entry is a promise that its reason holds, which reflection cannot check.
    /// </summary>
    const string Table = "a constant table, filled where it is declared and never written";
    const string SharedLook = "a material made once from fixed colours and never changed";
    const string ThreadScratch = "per-thread scratch buffers of the sound synthesiser, rewritten by each use";

    /// <summary>
    /// Open generic types, compared with a field's generic definition, so List&lt;int&gt; and
    /// List&lt;string&gt; both match List&lt;&gt;. A readonly field of a collection type not named
    /// here is not reported as a collection.
    /// </summary>
    static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(SortedDictionary<,>), typeof(SortedSet<>), typeof(LinkedList<>),
    ];

    /// <summary>
    /// Yields "Namespace.Type.Field" for each suspicious static, in the same form as the keys of
    /// Allowed.
    /// </summary>
    static IEnumerable<string> Offenders(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            // Closures and cached lambdas live in static fields of generated classes, which nobody
            // could move into a world.
            if (IsCompilerMade(type)) continue;
            // DeclaredOnly reports a field under the type that declares it and not again under
            // derived types. NonPublic is needed for private fields and for the hidden fields
            // behind events and properties.
            var flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(flags))
            {
                // A const is fixed when the code is built and can hold no state.
                if (field.IsLiteral) continue;
                // Readonly protects the reference, not what it points to. A static readonly int
                // passes, a static readonly int[] is reported because its elements can be changed,
                // and a static without readonly is reported whatever its type.
                if (field.IsInitOnly && !IsMutableCollection(field.FieldType) && !HoldsState(field.FieldType)) continue;
                // A static event's or an auto-property's hidden field is named after it below.
                yield return $"{Name(type)}.{Unmangle(field.Name)}";
            }
        }
    }

    static bool IsCompilerMade(Type type)
    {
        // The outer types are checked too, since a type nested in a generated one may carry
        // neither the attribute nor the "<" in its own name.
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.StartsWith('<')) return true;
        return false;
    }

    /// <summary>An object of the engine's or the game's own classes that keeps something that can change.</summary>
    static bool HoldsState(Type type)
    {
        // Judges the declared type of the field, not the object in it. Structs, interfaces,
        // abstract classes and delegates are not looked into.
        if (!type.IsClass || type.IsAbstract || typeof(Delegate).IsAssignableFrom(type)) return false;
        // Classes from other assemblies, string among them, are left alone; their private fields
        // would say little about the game's state.
        if (type.Assembly != typeof(World).Assembly && type.Assembly != typeof(GameApp).Assembly) return false;
        // Reflection does not return the private fields of a base class through the derived type,
        // so each level is asked for its own. One field that can be reassigned, or that holds a
        // mutable collection, is enough.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || IsMutableCollection(f.FieldType)) return true;
        return false;
    }

    /// <summary>
    /// Arrays count because their elements can be replaced even when the field is readonly.
    /// </summary>
    static bool IsMutableCollection(Type type) =>
        type.IsArray || (type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition()));

    /// <summary>
    /// FullName writes a nested type as "Outer+Inner"; building the name step by step gives
    /// "Outer.Inner", the form used in Allowed.
    /// </summary>
    static string Name(Type type) => type.DeclaringType is { } outer ? Name(outer) + "." + type.Name : type.FullName!;

    /// <summary>
    /// The hidden field of an auto-property Foo is called "&lt;Foo&gt;k__BackingField". The closing
    /// bracket is at index 4, so the slice from 1 to 4 gives "Foo". Other names are returned
    /// unchanged.
    /// </summary>
    static string Unmangle(string field) =>
        field.StartsWith('<') && field.IndexOf('>') is var end and > 0 ? field[1..end] : field;

    [Fact]
    public void No_static_of_the_engine_or_the_game_holds_state_outside_the_world()
    {
        // The World type stands for the engine's assembly and GameApp for the game's. Sorting
        // keeps the failure message in the same order from run to run.
        var found = Offenders(typeof(World).Assembly).Concat(Offenders(typeof(GameApp).Assembly))
            .Distinct().Order().ToList();
        var unlisted = found.Where(f => !Allowed.ContainsKey(f)).ToList();
        Assert.True(unlisted.Count == 0,
            $"{unlisted.Count} statics hold state outside the world; move them into a world's state:\n" + string.Join("\n", unlisted));
        // An entry also becomes stale when its field still exists but is no longer suspicious, for
        // example after an array was changed to an immutable type. Removing it keeps the list from
        // excusing a later field of the same name.
        var stale = Allowed.Keys.Where(k => !found.Contains(k)).ToList();
        Assert.True(stale.Count == 0, "Allowed statics that no longer exist:\n" + string.Join("\n", stale));
    }
}
