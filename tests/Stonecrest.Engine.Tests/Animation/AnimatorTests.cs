/*
 * Checks the Animator by stepping a world frame by frame and reading its state, pose time and
 * calls into EnemyStub. MakeEnemy builds an object with both components, by default on the
 * controller from EnemyController, whose clip lengths and event times the expected numbers rest
 * on. Tests set parameters or call Play, then Step. A frame is 1/60 s unless a test passes another
 * length, so 60 steps make one second.
 */
using Stonecrest.Engine.Animation;

namespace Stonecrest.Engine.Tests.Animation;

/// <summary>What an enemy does when its clips call it.</summary>
class EnemyStub : Component
{
    public int Attacks, Deaths;
    public List<float> Removals = new();

    public void Attack() => Attacks++;
    /// <summary>
    /// Clip events find this method and Remove by name although they are private, so renaming one
    /// breaks the death tests without a compile error.
    /// </summary>
    void OnDeath() => Deaths++;
    void Remove(float delay) => Removals.Add(delay);
}

public class AnimatorTests
{
    const float Frame = 1f / 60f;
    readonly World _world;

    /// <summary>
    /// xUnit makes a new instance for each test. The log is static, so it is reset here; otherwise
    /// warnings and errors of an earlier test would enter the counts.
    /// </summary>
    public AnimatorTests()
    {
        Log.Echo = false;
        Log.Reset();
        _world = new World();
    }

    /// <summary>An enemy's animations: idle, walk, run, taunt, an attack swing and a death that removes the body.</summary>
    static AnimatorController EnemyController()
    {
        var c = new AnimatorController("Enemy").AddFloat("Speed", 1f).AddInt("Variant");
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var walk = c.AddState("Walk", new AnimationClip("Walk", 0.8f, loop: true) { Pose = "walk" });
        var run = c.AddState("Run", new AnimationClip("Run", 0.5f, loop: true));
        var taunt = c.AddState("Taunt", new AnimationClip("Taunt", 2f, loop: true));
        // AttackSpeed scales how fast the clip plays. Tests that leave it unset rely on normal
        // speed, with the hit at 0.4 s.
        var attack = c.AddState("Attack",
            new AnimationClip("Attack", 1f, loop: true) { SpeedParameter = "AttackSpeed" }.AddEvent(0.4f, "Attack"));
        var dead = c.AddState("Dead",
            new AnimationClip("Death", 1.5f).AddEvent(1f, "OnDeath").AddEvent(1.5f, "Remove", 0.5f));
        var gone = c.AddState("Gone", new AnimationClip("Gone", 0f));

        idle.AddTransition(walk).When("Movement", true);
        idle.AddTransition(taunt).WhenEquals("Variant", 2);
        // The exit time is a fraction of the clip: 0.5 of 2 s is one second into each pass.
        taunt.AddTransition(idle).AfterExitTime(0.5f).When("Calm", true);
        walk.AddTransition(attack).When("Attack", true);
        // This and the way back from Run are both strict, so at exactly 1.2 neither fires and the
        // current state stays.
        walk.AddTransition(run).WhenGreater("Speed", 1.2f);
        walk.AddTransition(idle).When("Movement", false);
        run.AddTransition(walk).WhenLess("Speed", 1.2f);
        attack.AddTransition(walk).When("Attack", false).When("Movement", true);
        // Without the self-transition ban, each further Dead trigger would start the death again.
        c.AddAnyStateTransition(dead).WhenTrigger("Dead").CanTransitionToSelf = false;
        // With no argument the exit time is the clip's end, here 1.5 s.
        dead.AddTransition(gone).AfterExitTime();
        return c;
    }

    (Animator Animator, EnemyStub Enemy) MakeEnemy(AnimatorController? controller = null)
    {
        var go = new GameObject("Goblin");
        var enemy = go.AddComponent<EnemyStub>();
        var animator = go.AddComponent<Animator>(a => a.Controller = controller ?? EnemyController());
        return (animator, enemy);
    }

    void Step(int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) _world.Step(dt);
    }

    int Warnings(string containing) => Log.Tail.Count(l => l.StartsWith("[warn]") && l.Contains(containing));

    [Theory]
    [InlineData(false, false, 1f, 0, "Idle")]
    [InlineData(true, false, 1f, 0, "Walk")]
    [InlineData(true, true, 1f, 0, "Attack")]
    [InlineData(true, false, 1.5f, 0, "Run")]
    [InlineData(true, false, 1.2f, 0, "Walk")]
    [InlineData(false, false, 1f, 2, "Taunt")]
    [InlineData(false, false, 1f, 1, "Idle")]
    public void Parameters_drive_the_transitions(bool movement, bool attack, float speed, int variant, string state)
    {
        var (a, _) = MakeEnemy();
        a.SetBool("Movement", movement);
        a.SetBool("Attack", attack);
        a.SetFloat("Speed", speed);
        a.SetInteger("Variant", variant);
        // Attack and Run are reached only by way of Walk, so they need two transitions; five
        // frames leave room for both.
        Step(5);
        Assert.Equal(state, a.CurrentStateName);
    }

    [Fact]
    public void A_transition_with_two_conditions_waits_for_both()
    {
        var (a, _) = MakeEnemy();
        a.SetBool("Movement", true);
        a.SetBool("Attack", true);
        Step(3);
        a.SetBool("Movement", false);
        a.SetBool("Attack", false);
        // Attack is now false, but Movement is false too, so the way to Walk stays shut.
        Step(3);
        Assert.Equal("Attack", a.CurrentStateName);
        a.SetBool("Movement", true);
        Step(1);
        Assert.Equal("Walk", a.CurrentStateName);
    }

    sealed class Mover : Component
    {
        public Animator Animator = null!;
        protected internal override void Update()
        {
            // Runs in the second and last frame of the test, so Walk can be seen only if animators
            // are evaluated after the updates of the same frame.
            if (Time.FrameCount == 2) Animator.SetBool("Movement", true);
        }
    }

    [Fact]
    public void A_parameter_set_in_an_update_takes_effect_in_the_same_frame()
    {
        var (a, _) = MakeEnemy();
        a.GameObject.AddComponent<Mover>(m => m.Animator = a);
        Step(2);
        Assert.Equal("Walk", a.CurrentStateName);
        // The entered state also advances by the frame that entered it: 1/60 s of a 0.8 s clip.
        Assert.Equal(Frame / 0.8f, a.NormalizedTime, 4);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        var (a, enemy) = MakeEnemy();
        int deadEntries = 0;
        a.OnStateEntered += s => { if (s.Name == "Dead") deadEntries++; };
        a.SetTrigger("Dead");
        Step(1);
        Assert.Equal("Dead", a.CurrentStateName);
        // GetBool reads a trigger as well: true while it waits, false once a transition has used
        // it.
        Assert.False(a.GetBool("Dead"));

        // Hits on a dying enemy fire "Dead" again: no transition takes it, the death plays on.
        Step(30);
        float progress = a.NormalizedTime;
        a.SetTrigger("Dead");
        Step(1);
        Assert.Equal(1, deadEntries);
        Assert.True(a.NormalizedTime > progress);
        // No transition took this trigger, so it stays set until ResetTrigger clears it.
        Assert.True(a.GetBool("Dead"));
        a.ResetTrigger("Dead");
        Assert.False(a.GetBool("Dead"));
        Step(120);
        Assert.Equal(1, enemy.Deaths);
    }

    [Fact]
    public void A_death_clip_calls_OnDeath_then_the_removal_and_leaves_at_its_end()
    {
        var (a, enemy) = MakeEnemy();
        a.SetTrigger("Dead");
        Step(1);
        // The entering frame already played 1/60 s, so 59 more make exactly one second, the time
        // of OnDeath.
        Step(59); // one second into the death
        Assert.Equal(1, enemy.Deaths);
        Assert.Empty(enemy.Removals);
        // Frame 90 reaches 1.5 s: the event at the clip's very end fires while the state is still
        // Dead, and the exit follows one frame later.
        Step(30);
        Assert.Equal(new[] { 0.5f }, enemy.Removals);
        Assert.Equal("Dead", a.CurrentStateName);
        Assert.Equal(1f, a.PoseTime);
        Step(1);
        Assert.Equal("Gone", a.CurrentStateName);
        // Five seconds in a clip of length 0 must neither fail nor repeat the death's events.
        Step(300);
        Assert.Equal((1, 1), (enemy.Deaths, enemy.Removals.Count));
    }

    [Theory]
    // calm from the start: leaves at the first halfway point (1 s); calm only after it: at the next one (3 s)
    [InlineData(0f, 1f)]
    [InlineData(1.2f, 3f)]
    public void An_exit_time_below_one_on_a_looping_clip_leaves_as_the_point_passes(float calmAt, float leavesAt)
    {
        var (a, _) = MakeEnemy();
        a.SetInteger("Variant", 2);
        Step(1);
        Assert.Equal("Taunt", a.CurrentStateName);
        // Variant goes back to 0 so that Idle, once reached, does not lead straight into Taunt
        // again.
        a.SetInteger("Variant", 0);
        float t = 0f;
        // The 10 s limit ends the loop if the state is never left; the name check below then
        // fails.
        while (a.IsInState("Taunt") && t < 10f)
        {
            if (t >= calmAt) a.SetBool("Calm", true);
            Step(1);
            t += Frame;
        }
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.InRange(t, leavesAt - Frame, leavesAt + 2 * Frame);
    }

    /// <summary>
    /// Swings are the hits at 0.4, 1.4, 2.4 s and so on within the clip time played. Ten frames of
    /// 0.7 s at scale 1.5 play 10.5 s, with the last hit at 10.4: 11 swings. Three frames of 3.3 s
    /// play 9.9 s and hold 3, 4 and 3 hits, so one step must fire several events. At attack speed
    /// 0.01 only 0.1 s is played and no hit is reached.
    /// </summary>
    [Theory]
    // time scale, frame length, frames, attack speed, clock, swings (clip 1 s, hit at 0.4 s)
    [InlineData(1f, Frame, 600, 1f, AnimatorUpdateMode.Normal, 10)]
    [InlineData(1.5f, Frame, 600, 1f, AnimatorUpdateMode.Normal, 15)]
    [InlineData(1.5f, 0.7f, 10, 1f, AnimatorUpdateMode.Normal, 11)]
    [InlineData(1f, 3.3f, 3, 1f, AnimatorUpdateMode.Normal, 10)]
    [InlineData(0f, Frame, 600, 1f, AnimatorUpdateMode.Normal, 0)]
    [InlineData(0f, Frame, 600, 1f, AnimatorUpdateMode.UnscaledTime, 10)]
    [InlineData(1f, Frame, 600, 2f, AnimatorUpdateMode.Normal, 20)]
    [InlineData(1f, Frame, 600, 0.5f, AnimatorUpdateMode.Normal, 5)]
    [InlineData(1f, Frame, 600, 0.01f, AnimatorUpdateMode.Normal, 0)]
    public void Events_fire_once_per_pass_at_their_time(float timeScale, float dt, int frames, float attackSpeed,
        AnimatorUpdateMode mode, int swings)
    {
        var (a, enemy) = MakeEnemy();
        a.UpdateMode = mode;
        a.Play("Attack");
        a.SetFloat("AttackSpeed", attackSpeed);
        _world.Clock.TimeScale = timeScale;
        Step(frames, dt);
        Assert.Equal(swings, enemy.Attacks);
    }

    [Fact]
    public void Events_at_the_start_fire_on_entry_once_per_pass_and_not_while_paused()
    {
        var c = new AnimatorController("Blink");
        c.AddState("Blink", new AnimationClip("Blink", 1f, loop: true).AddEvent(0f, "Attack"));
        var (a, enemy) = MakeEnemy(c);
        _world.Clock.TimeScale = 0f;
        // With time stopped, the event at 0 waits; it fires in the first frame that moves the
        // clip.
        Step(60);
        Assert.Equal(0, enemy.Attacks);
        _world.Clock.TimeScale = 1f;
        Step(1);
        Assert.Equal(1, enemy.Attacks);
        Step(149); // 2.5 s in: the passes starting at 1 s and 2 s
        Assert.Equal(3, enemy.Attacks);
    }

    [Fact]
    public void Play_enters_a_state_and_the_pose_follows_the_clip()
    {
        var (a, _) = MakeEnemy();
        var entered = new List<string>();
        a.OnStateEntered += s => entered.Add(s.Name);
        // Keeps Walk from falling back to Idle during the second that follows.
        a.SetBool("Movement", true);
        a.Play("Walk");
        Step(60);
        Assert.Equal(new[] { "Walk" }, entered);
        Assert.Equal("walk", a.PoseName);
        // One second of a 0.8 s clip is 1.25 passes. NormalizedTime keeps counting passes, while
        // PoseTime holds only the part within the current one.
        Assert.Equal(1.25f, a.NormalizedTime, 3);
        Assert.Equal(0.25f, a.PoseTime, 3);
        // An unknown state name leaves the current state alone and logs one warning.
        a.Play("Nowhere");
        Assert.Equal("Walk", a.CurrentStateName);
        Assert.Equal(1, Warnings("Nowhere"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_place()
    {
        var (a, enemy) = MakeEnemy();
        a.Play("Attack");
        Step(12); // 0.2 s
        a.Enabled = false;
        Step(120);
        Assert.Equal(0, enemy.Attacks);
        a.Enabled = true;
        // 0.2 s before and 0.2 s after the pause just reach the hit at 0.4 s. A restart would give
        // no hit here, and time running on while disabled would have given one earlier.
        Step(12);
        Assert.Equal(1, enemy.Attacks);
    }

    [Fact]
    public void An_object_destroyed_mid_clip_calls_nothing_more()
    {
        var (a, enemy) = MakeEnemy();
        a.Play("Attack");
        // Half a second is past the first hit; the 5 s after the destruction would hold five more.
        Step(30);
        Assert.Equal(1, enemy.Attacks);
        EngineObject.Destroy(a.GameObject);
        Step(300);
        Assert.Equal(1, enemy.Attacks);
        Assert.Equal(0, Log.ErrorCount);
        // The system must also drop the destroyed animator from its count.
        Assert.Equal(0, _world.GetSystem<AnimatorSystem>()!.Count);
    }

    [Fact]
    public void Unknown_names_warn_once_and_never_fail()
    {
        var c = new AnimatorController("Odd");
        c.AddState("Loop", new AnimationClip("Loop", 0.1f, loop: true).AddEvent(0.05f, "Missing"));
        var (a, _) = MakeEnemy(c);
        for (int i = 0; i < 30; i++) a.SetFloat("Nope", i);
        // Two seconds are 20 passes of the clip, each calling the missing method, yet only one
        // warning may appear.
        Step(120);
        Assert.Equal(1, Warnings("'Missing'"));
        Assert.Equal(1, Warnings("'Nope'"));
        // Setting an unknown parameter does not create it: reading it still gives 0.
        Assert.Equal(0f, a.GetFloat("Nope"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_parameter_is_found_by_its_name_whether_or_not_it_is_the_same_string()
    {
        var c = new AnimatorController("Names").AddFloat("Speed", 1f).AddInt("Variant").AddBool("Moving");
        var (a, _) = MakeEnemy(c);
        // Names built at run time are equal to the constants but not the same strings.
        string speed = new("Speed".ToCharArray()), variant = string.Concat("Var", "iant"), moving = new("Moving".AsSpan());
        a.SetFloat(speed, 2.5f);
        a.SetInteger("Variant", 3);
        a.SetBool(moving, true);
        Assert.Equal(2.5f, a.GetFloat("Speed"));
        Assert.Equal(3, a.GetInteger(variant));
        Assert.True(a.GetBool("Moving"));
        Assert.Same(c.FindParameter("Variant"), c.FindParameter(variant));
        // Names are case-sensitive, and an unknown one gives null.
        Assert.Null(c.FindParameter("speed"));
    }
}
