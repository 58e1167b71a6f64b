/*
 * Exercises the behaviour tree at two levels. Composites and decorators are run directly over
 * recording leaves, whose shared list shows which were visited and in what order. Whole trees are
 * run by stepping frames on a unit that carries a controller, a tree and a blackboard listing that
 * tree.
 */
namespace Kestrune.Game.Tests.Core.BehaviourTree;

public sealed class BehaviourTreeTests : GameTest
{
    public BehaviourTreeTests() => Unreached.Open();

    /// <summary>
    /// Notes its name before it answers, so a leaf that returns false is still seen as visited.
    /// </summary>
    sealed class Leaf(string name, bool result, List<string> ran) : Node
    {
        public override bool Action()
        {
            ran.Add(name);
            return result;
        }
    }

    /// <summary>
    /// The same tree instance is both a component of the unit and the entry in its blackboard's
    /// list.
    /// </summary>
    static SceneObject Unit<T>(float x)
        where T : BT_base, new()
    {
        var unit = new SceneObject("Unit") { Position = new Vector3(x, 0, 0) };
        unit.Add<UnitController>();
        var tree = unit.Add<T>();
        unit.Add(new BlackBoard { btList = [tree] });
        return Workshop.Create(() => unit);
    }

    [Fact]
    public void A_unit_steps_towards_the_player_and_stops_within_reach()
    {
        Workshop.Create(() => new SceneObject("Hero") { Tag = TagNames.PLAYER_STRING, Position = new(10, 0, 0) });
        var unit = Unit<BT_Normal>(0);
        Frames();
        var before = unit.Position.X;
        Frames();
        // Measured between two later frames, so whatever the first frame sets up does not count
        // towards the step.
        Assert.Equal(0.7f, unit.Position.X - before, 4);
        Frames(30);
        // Eight steps of 0.7 take it from 10 away to 4.4, the first distance within 5.
        Assert.Equal(5.6f, unit.Position.X, 4);
        // Nothing here sets the target, so the unit must have found the hero itself.
        Assert.True(unit.Get<UnitController>()!.target.Exists());
    }

    [Fact]
    public void Composites_visit_the_child_added_last_first_and_stop_as_their_kind_says()
    {
        List<string> ran = [];
        var sequence = new Sequence();
        sequence.AddChild(new Leaf("A", true, ran));
        sequence.AddChild(new Leaf("B", false, ran));
        sequence.AddChild(new Leaf("C", true, ran));
        Assert.False(sequence.Action());
        // C succeeds and B fails, which ends the sequence before A. The selector below goes on
        // past B's failure and ends at A.
        Assert.Equal(["C", "B"], ran);

        ran.Clear();
        var selector = new Selector();
        selector.AddChild(new Leaf("A", true, ran));
        selector.AddChild(new Leaf("B", false, ran));
        Assert.True(selector.Action());
        Assert.Equal(["B", "A"], ran);
    }

    [Fact]
    public void Empty_composites_and_the_decorators_answer_as_the_kit_says()
    {
        List<string> ran = [];
        Assert.False(new Selector().Action());
        Assert.True(new Sequence().Action());
        var inverter = new Inverter();
        inverter.SetChild(new Leaf("inverted", true, ran));
        Assert.False(inverter.Action());
        var repeater = new Repeater();
        repeater.SetChild(new Leaf("repeated", true, ran));
        Assert.False(repeater.Action());
        // The repeater answers false without running its child, so only the inverter's leaf is
        // noted.
        Assert.Equal(["inverted"], ran);
    }

    [Fact]
    public void The_test_tree_meets_an_unfinished_leaf_on_its_first_run_and_its_task_ends()
    {
        var unit = Unit<TestAI>(0);
        Frames(3);
        // Three frames have run but a single exception escaped, so the tree's task was not started
        // again after it.
        Assert.IsType<NotImplementedException>(Assert.Single(Escaped));
        Escaped.Clear();
        Assert.Equal(0, unit.Position.X);
    }
}
