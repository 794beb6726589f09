/*
 * Tests FindObjectOfType against Walk, a plain search through the world's object list. A test sets
 * up a situation by making, switching off, destroying or reusing objects, then asks for a
 * component by type. The answer must be the same instance Walk returns, and in the two theories
 * its label must also match the expected text. The world made in the constructor has to exist
 * first, since the objects made later are looked for in its list.
 */
using System.Numerics;

namespace Stonecrest.Engine.Tests.Core;

/// <summary>Looking a component up by type gives the one a walk over the world's objects in order finds.</summary>
public class FindComponentTests
{
    sealed class Marker : Component
    {
        public string Label = "";
    }

    class Open : Component
    {
        public string Label = "";
    }

    /// <summary>
    /// Has its own exact type but inherits Label, so one look-up by Open and one by DerivedOpen can
    /// be told apart.
    /// </summary>
    sealed class DerivedOpen : Open;

    readonly World _world;
    readonly Template _template;

    public FindComponentTests()
    {
        Log.Echo = false;
        _world = new World();
        // Used by the "reused copy moves behind" case alone; the copy's label is set while the
        // template builds it.
        _template = new Template("pooled", () =>
        {
            var go = new GameObject("pooled");
            go.AddComponent<Marker>(m => m.Label = "pooled");
            return go;
        });
    }

    // What a plain walk finds: the first active, live object holding a live component of the type.
    T? Walk<T>() where T : class
    {
        // Object order decides first; GetComponent then picks among several on the same object.
        // Inactive parents count, because ActiveInHierarchy is read and not ActiveSelf.
        foreach (var o in _world.Objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<T>() is { } c) return c;
        return null;
    }

    /// <summary>
    /// The label doubles as the object's name and is set in the AddComponent callback.
    /// </summary>
    static Marker Make(string label, Transform? parent = null) =>
        new GameObject(label, false, parent).AddComponent<Marker>(m => m.Label = label);

    void Step() => _world.Step(1f / 60f);

    /// <summary>
    /// An empty expected label means nothing is found. Otherwise it names the winner: "a" is made
    /// before "b" wherever both exist, so "b" wins only when "a" is out of play or was never made.
    /// </summary>
    [Theory]
    [InlineData("none", "")]
    [InlineData("two", "a")]
    [InlineData("first inactive", "b")]
    [InlineData("first under an inactive parent", "b")]
    [InlineData("first destroyed", "b")]
    [InlineData("first's component destroyed", "b")]
    [InlineData("two on one object, the first destroyed", "a2")]
    [InlineData("first active again", "a")]
    [InlineData("reused copy moves behind", "b")]
    [InlineData("all inactive", "")]
    public void Finds_the_first_live_active_one_in_object_order(string situation, string expected)
    {
        switch (situation)
        {
            case "none":
                break;
            case "two":
                Make("a"); Make("b");
                break;
            case "first inactive":
                Make("a").GameObject.SetActive(false); Make("b");
                break;
            case "first under an inactive parent":
                var parent = new GameObject("parent");
                Make("a", parent.Transform); Make("b");
                // Only the parent is switched off, after both markers exist; "a" itself stays
                // switched on and must still be passed over.
                parent.SetActive(false);
                break;
            case "first destroyed":
                EngineObject.Destroy(Make("a").GameObject); Make("b");
                // The frame step lets the destruction be carried out before the look-up.
                Step();
                break;
            case "first's component destroyed":
                EngineObject.Destroy(Make("a")); Make("b");
                Step();
                break;
            case "two on one object, the first destroyed":
                var a = Make("a");
                // The object survives with its second marker, so the search must go on to "a2" on
                // the same object and not jump to "b".
                a.GameObject.AddComponent<Marker>(m => m.Label = "a2");
                Make("b");
                EngineObject.Destroy(a);
                Step();
                break;
            case "first active again":
                var first = Make("a");
                first.GameObject.SetActive(false);
                Make("b");
                // Switching "a" back on last does not move it behind "b": its place in the object
                // list still counts.
                first.GameObject.SetActive(true);
                break;
            case "reused copy moves behind":
                var copy = EngineObject.Take(_template);
                // The step between taking and putting away gives the copy a frame of life; the
                // next one completes the return to the pool.
                Step();
                EngineObject.PutAway(copy);
                Step();
                Make("b");
                // Taking it again puts the same object behind "b" in the list, although it was
                // made earlier, so "b" is expected.
                Assert.Same(copy, EngineObject.Take(_template));
                break;
            case "all inactive":
                Make("a").GameObject.SetActive(false); Make("b").GameObject.SetActive(false);
                break;
        }
        var found = GameObject.FindObjectOfType<Marker>();
        // Both being null passes here, which covers the cases with no match.
        Assert.Same(Walk<Marker>(), found);
        Assert.Equal(expected, found?.Label ?? "");
    }

    interface ITagged;

    sealed class Tagged : Component, ITagged;

    /// <summary>
    /// The two expected labels are for a look-up by the base type and by the derived type. Asking
    /// for Open may return either kind, whichever comes first; asking for DerivedOpen must skip a
    /// plain Open.
    /// </summary>
    [Theory]
    [InlineData("derived first", "derived", "derived")]
    [InlineData("open first", "open", "derived")]
    [InlineData("both on one object, open added first", "open", "derived")]
    [InlineData("both on one object, derived added first", "derived", "derived")]
    [InlineData("derived first but inactive", "open", "")]
    public void A_base_type_finds_its_subclasses_in_object_order(string situation, string asOpen, string asDerived)
    {
        switch (situation)
        {
            case "derived first":
                new GameObject("a").AddComponent<DerivedOpen>(o => o.Label = "derived");
                new GameObject("b").AddComponent<Open>(o => o.Label = "open");
                break;
            case "open first":
                new GameObject("a").AddComponent<Open>(o => o.Label = "open");
                new GameObject("b").AddComponent<DerivedOpen>(o => o.Label = "derived");
                break;
            // With both on one object the order of adding decides: the base look-up gives "open"
            // here and "derived" in the next case.
            case "both on one object, open added first":
                var one = new GameObject("a");
                one.AddComponent<Open>(o => o.Label = "open");
                one.AddComponent<DerivedOpen>(o => o.Label = "derived");
                break;
            case "both on one object, derived added first":
                var two = new GameObject("a");
                two.AddComponent<DerivedOpen>(o => o.Label = "derived");
                two.AddComponent<Open>(o => o.Label = "open");
                break;
            case "derived first but inactive":
                // Switched off, the derived one is skipped by both look-ups, so the second
                // expected label is empty.
                new GameObject("a").AddComponent<DerivedOpen>(o => o.Label = "derived").GameObject.SetActive(false);
                new GameObject("b").AddComponent<Open>(o => o.Label = "open");
                break;
        }
        Assert.Same(Walk<Open>(), GameObject.FindObjectOfType<Open>());
        Assert.Same(Walk<DerivedOpen>(), GameObject.FindObjectOfType<DerivedOpen>());
        Assert.Equal(asOpen, GameObject.FindObjectOfType<Open>()?.Label ?? "");
        Assert.Equal(asDerived, GameObject.FindObjectOfType<DerivedOpen>()?.Label ?? "");
    }

    [Fact]
    public void An_interface_and_a_type_first_seen_after_a_look_up_are_found()
    {
        // This look-up comes before a Tagged exists. Its empty answer must not stick once one is
        // added.
        Assert.Null(GameObject.FindObjectOfType<ITagged>());
        var tagged = new GameObject("tagged").AddComponent<Tagged>();
        Assert.Same(tagged, GameObject.FindObjectOfType<ITagged>());
        // The broadest base type is held to the same order as the walk.
        Assert.Same(Walk<Component>(), GameObject.FindObjectOfType<Component>());
    }
}
