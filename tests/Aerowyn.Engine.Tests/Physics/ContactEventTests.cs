/*
 * Checks when contact and trigger reports start and end, what they carry, and how the physics
 * copes with handlers that change the scene while reports go out. Tests place colliders in a
 * physics scene, step it and compare the journal of a recorder attached to a detecting mover,
 * whose entries read begin or end for solid pairs and enter or exit for triggers. Positions are
 * set between steps, so a change is reported by the step that follows it.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics;

namespace Aerowyn.Engine.Tests.Physics;

public class ContactEventTests
{
    [Fact]
    public void A_start_fires_once_per_overlap_and_again_after_separation_on_both_sides()
    {
        var scene = new PhysicsScene();
        var tower = scene.Box("Tower", 0, 0, 1, 4);
        var towerRecorder = tower.GameObject.AddComponent<ContactRecorder>();
        var (mover, recorder) = scene.Mover(-3, 0);

        scene.Step(2);
        // The tower spans -0.5 to 0.5 on X, so the mover's centre lands just inside its left side.
        // Staying there for five steps must not repeat the start.
        PhysicsScene.MoveTo(mover, -0.4f, 0);
        scene.Step(5);
        Assert.Equal(["begin:Tower"], recorder.Journal);
        Assert.Equal(["begin:Mover"], towerRecorder.Journal);

        PhysicsScene.MoveTo(mover, -3, 0);
        scene.Step(2);
        PhysicsScene.MoveTo(mover, 0.3f, 1);
        scene.Step(3);
        // The end has to be reported before a second start can be, and the pair count covers only
        // what is touching now.
        Assert.Equal(["begin:Tower", "end:Tower", "begin:Tower"], recorder.Journal);
        Assert.Equal(1, scene.Physics.PairCount);
    }

    [Fact]
    public void The_contact_point_lies_where_the_shapes_meet_and_the_normal_points_at_the_other()
    {
        var scene = new PhysicsScene();
        scene.Box("Tower", 0, 0, 1, 4);
        var (mover, recorder) = scene.Mover(-0.7f, 0.5f, radius: 0.25f);

        scene.Step();

        var contact = Assert.Single(recorder.Contacts);
        Assert.Same(mover, contact.Collider);
        // The circle reaches to -0.7 + 0.25 = -0.45 and the tower's face is at -0.5, so the point
        // falls in that thin overlap. The normal's X of 1 points from the mover towards the tower.
        Assert.InRange(contact.Point.X, -0.5f, -0.44f);
        Assert.Equal(0.5f, contact.Point.Y, 2);
        Assert.Equal(1f, contact.Normal.X, 2);
    }

    /// <summary>
    /// One trigger on either side is enough to turn the pair into a trigger pair; only two solid
    /// colliders give a contact.
    /// </summary>
    [Theory]
    [InlineData(false, false, "begin:Pickup", "end:Pickup")]
    [InlineData(false, true, "enter:Pickup", "exit:Pickup")]
    [InlineData(true, false, "enter:Pickup", "exit:Pickup")]
    [InlineData(true, true, "enter:Pickup", "exit:Pickup")]
    public void A_pair_with_a_trigger_reports_enter_and_exit_and_a_solid_pair_a_contact_and_its_end(bool moverIsTrigger, bool pickupIsTrigger, string start, string end)
    {
        var scene = new PhysicsScene();
        scene.Circle("Pickup", 0, 0, 0.5f).IsTrigger = pickupIsTrigger;
        var (mover, recorder) = scene.Mover(0.3f, 0);
        mover.IsTrigger = moverIsTrigger;

        scene.Step(3);
        Assert.Equal([start], recorder.Journal);

        PhysicsScene.MoveTo(mover, 5, 0);
        scene.Step(3);
        Assert.Equal([start, end], recorder.Journal);
    }

    [Fact]
    public void A_collider_disabled_by_a_handler_fires_nothing_more_and_fires_again_when_re_enabled_while_overlapping()
    {
        var scene = new PhysicsScene();
        var first = scene.Circle("A", 0, 0, 0.5f);
        var second = scene.Circle("B", 0.2f, 0, 0.5f);
        var (mover, recorder) = scene.Mover(0.1f, 0);
        // The mover overlaps both circles in the same step, and the first start switches it off
        // before the second can be delivered.
        recorder.OnStart = (self, _) => self.Enabled = false;

        scene.Step();
        // One start, then its end as the collider went away; the other overlap of that step is dropped.
        Assert.Equal(2, recorder.Journal.Count);
        // Which circle is reported first is left open, so the end is only required to name the
        // same one as the start.
        Assert.Equal(recorder.Journal[0].Replace("begin:", "end:", StringComparison.Ordinal), recorder.Journal[1]);
        Assert.False(mover.IsRegistered);
        Assert.Equal(0, scene.Physics.PairCount);

        scene.Step(3);
        Assert.Equal(2, recorder.Journal.Count);

        // The handler must go before the collider is enabled again, or it would disable the mover
        // at the next start. Both circles are then met anew, which makes 1 + 2 = 3 starts in
        // total.
        recorder.OnStart = null;
        mover.Enabled = true;
        scene.Step();
        Assert.Equal(3, recorder.Journal.Count(e => e.StartsWith("begin:", StringComparison.Ordinal)));
        Assert.True(first.IsRegistered && second.IsRegistered);
    }

    [Fact]
    public void A_handler_may_switch_off_what_it_touched_and_move_the_whole_row()
    {
        var scene = new PhysicsScene();
        var row = scene.Object("Row");
        var pickup = scene.Circle("Pickup", 0, 0, 0.3f);
        pickup.Transform.SetParent(row.Transform);
        var tower = scene.Box("Tower", 0.2f, 0, 0.5f, 3, parent: row.Transform);
        var (_, recorder) = scene.Mover(0, 0);
        // The mover touches the pickup and the tower at once. Handling the pickup deactivates it
        // and carries the tower 50 units away through their common parent, all while the step is
        // still delivering reports.
        recorder.OnStart = (_, other) =>
        {
            if (other.Name == "Pickup")
            {
                other.GameObject.SetActive(false);
                row.Transform.LocalPosition = new Vector3(50, 0, 0);
            }
        };

        scene.Step(3);

        // Whichever came first, the pickup's report was heard once and nothing is left touching.
        Assert.Equal(1, recorder.Count("begin:Pickup"));
        Assert.Equal(0, scene.Physics.PairCount);
        Assert.True(tower.IsRegistered);
        Assert.False(pickup.IsRegistered);
    }

    [Fact]
    public void Two_detectors_that_meet_each_hear_one_start()
    {
        var scene = new PhysicsScene();
        var (a, first) = scene.Mover(0, 0);
        var (b, second) = scene.Mover(3, 0);
        // Movers share the name Mover, so one is renamed to make the two journals tell who met
        // whom.
        b.GameObject.Name = "Other";
        scene.Step();

        PhysicsScene.MoveTo(b, 0.3f, 0);
        scene.Step(3);

        Assert.Equal(["begin:Other"], first.Journal);
        Assert.Equal(["begin:Mover"], second.Journal);
        // Both sides detect contacts, yet they form one pair that is reported once to each of
        // them.
        Assert.Equal(1, scene.Physics.PairCount);
        Assert.True(a.IsRegistered);
    }

    [Fact]
    public void A_start_is_forgotten_when_an_earlier_handler_moved_the_other_side_away()
    {
        var scene = new PhysicsScene();
        var row = scene.Object("Row");
        scene.Box("Tower", 5, 0, 1, 4, parent: row.Transform);
        var rift = scene.Circle("Rift", -5, 0, 1);
        rift.IsTrigger = true;
        var (first, player) = scene.Mover(-5, 0);
        var (second, helper) = scene.Mover(5, 0);
        second.GameObject.Name = "Helper";
        // The player's report shifts the row, so the tower leaves x = 5 for x = 35 before the
        // helper's start is delivered. The helper's journal stays empty only if the overlap is
        // checked again at delivery and the player's report comes first.
        player.OnStart = (_, other) => row.Transform.LocalPosition = new Vector3(30, 0, 0);

        scene.Step();

        Assert.Equal(["enter:Rift"], player.Journal);
        Assert.Empty(helper.Journal);
        // The one pair left is the player and the rift, which is not a child of the row and so did
        // not move.
        Assert.Equal(1, scene.Physics.PairCount);
        scene.Step();
        Assert.Empty(helper.Journal);
        Assert.True(first.IsRegistered);
    }

    [Fact]
    public void A_disabled_collider_or_one_on_an_inactive_object_fires_nothing()
    {
        var scene = new PhysicsScene();
        var off = scene.Box("Off", 0, 0, 1, 1);
        off.Enabled = false;
        var hidden = scene.Box("Hidden", 0, 0, 1, 1);
        hidden.GameObject.SetActive(false);
        // The mover sits at the centre of both boxes, so only their being switched off, one by its
        // own flag and one through its object, keeps the journal empty.
        var (_, recorder) = scene.Mover(0, 0);

        scene.Step(3);

        Assert.Empty(recorder.Journal);
    }

    [Fact]
    public void Layers_the_matrix_keeps_apart_never_meet()
    {
        var scene = new PhysicsScene();
        var tower = scene.Box("Tower", 0, 0, 1, 1);
        tower.Layer = 3;
        var (mover, recorder) = scene.Mover(0, 0);
        mover.Layer = 5;
        scene.Physics.Matrix.SetCollides(3, 5, false);

        scene.Step(2);
        Assert.Empty(recorder.Journal);

        // The layers are named in the opposite order to the call above, so the matrix must treat a
        // pair alike both ways. Nothing has moved, so the new setting alone has to bring out the
        // start.
        scene.Physics.Matrix.SetCollides(5, 3, true);
        scene.Step();
        Assert.Equal(["begin:Tower"], recorder.Journal);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        var scene = new PhysicsScene();
        scene.Box("Tower", 0, 0, 1, 1);
        var (mover, recorder) = scene.Mover(0, 0);
        // The throwing recorder sits between two ordinary ones, so the later one hears the start
        // only if the exception is caught for each handler separately.
        var thrower = new ContactRecorder { OnStart = (_, _) => throw new InvalidOperationException("boom") };
        mover.GameObject.AddComponent(thrower);
        var later = mover.GameObject.AddComponent<ContactRecorder>();
        // The log is shared by the whole process. Limiting the sink to this thread keeps out lines
        // from tests running in parallel, and removing it in the finally block stops it from
        // collecting after a failure.
        var sink = new Aerowyn.Engine.Diagnostics.MemoryLogSink { ThisThreadOnly = true };
        Aerowyn.Engine.Diagnostics.Log.AddSink(sink);
        try
        {
            scene.Step();
        }
        finally
        {
            Aerowyn.Engine.Diagnostics.Log.RemoveSink(sink);
        }

        Assert.Equal(["begin:Tower"], recorder.Journal);
        // The thrower's own entry is present because the recorder writes its journal before it
        // calls OnStart.
        Assert.Equal(["begin:Tower"], thrower.Journal);
        Assert.Equal(["begin:Tower"], later.Journal);
        Assert.Single(sink.Lines, l => l.Level == Aerowyn.Engine.Diagnostics.LogLevel.Error && l.Line.Contains("A contact handler on 'Mover' failed", StringComparison.Ordinal) && l.Line.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>A mover that flies right at a fixed speed in its per-frame update.</summary>
    sealed class Flyer : Component
    {
        public float Speed { get; set; }

        protected internal override void Update() => Transform.LocalPosition += new Vector3(Speed * Time.DeltaTime, 0, 0);
    }

    /// <summary>
    /// At 15 units per second and 10 frames the mover advances 1.5 units a frame, and at 200 and 60
    /// about 3.3, while tower and circle together are only 0.6 wide. Comparing positions at frame
    /// ends alone could miss the tower.
    /// </summary>
    [Theory]
    [InlineData(15f, 30)]
    [InlineData(15f, 10)]
    [InlineData(60f, 30)]
    [InlineData(200f, 60)]
    public void A_fast_mover_does_not_pass_through_a_thin_tower(float speed, int framesPerSecond)
    {
        var scene = new PhysicsScene();
        scene.Box("Tower", 0, 0, 0.5f, 6);
        var (mover, recorder) = scene.Mover(-4, 0.3f, radius: 0.05f);
        mover.GameObject.AddComponent(new Flyer { Speed = speed });

        for (int frame = 0; frame < framesPerSecond; frame++)
        {
            scene.World.Runtime.Tick(1.0 / framesPerSecond);
        }

        Assert.True(mover.Transform.Position.X > 2, "the mover should be well past the tower");
        Assert.Equal(1, recorder.Count("begin:Tower"));
        var contact = Assert.Single(recorder.Contacts);
        // The tower's near face is at -0.25, so the contact has to be reported where the path
        // enters, not where the frame ended.
        Assert.InRange(contact.Point.X, -0.3f, -0.2f);
    }

    [Fact]
    public void Steady_steps_with_contacts_starting_and_ending_allocate_nothing()
    {
        var scene = new PhysicsScene();
        scene.Polygon("Tower", 0, 0, [new(-0.5f, -3), new(0.5f, -3), new(0.3f, 0), new(-0.3f, 0)]);
        scene.Circle("Pickup", 2, 1, 0.4f).IsTrigger = true;
        var mover = scene.Circle("Mover", -3, 0, 0.25f);
        mover.DetectsContacts = true;
        var found = new List<Collider>(8);
        var towers = ColliderFilter.WithTag("Untagged");
        void Run(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                // X sweeps from -3 to 2.95 in 120 steps and then jumps back, so a run of 240
                // crosses the tower and the pickup twice and contacts keep starting and ending.
                PhysicsScene.MoveTo(mover, -3 + ((i % 120) * 0.05f), MathF.Sin(i * 0.1f));
                scene.Physics.Step();
                found.Clear();
                scene.Physics.OverlapCircle(Vector2.Zero, 3, towers, found);
                scene.Physics.Raycast(new Vector2(-5, -1), new Vector2(5, -1), towers, out _);
                scene.Physics.OverlapBox(new Vector2(1, 0), new Vector2(3, 1), 30, towers, found);
            }
        }

        // A first run outside the measurement lets buffers reach their working size and code get
        // compiled.
        Run(240);

        // A steady allocation shows in every window; a one-off (the tiered JIT swapping a method in while the
        // suite runs, a pool shared with other tests' threads refilled) in one at most, so the least is taken.
        long least = long.MaxValue;
        // The loop ends early once a window shows zero, since that already proves the steady state
        // allocates nothing.
        for (int window = 0; window < 3 && least > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run(240);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
