/*
 * Checks the mapping between plain objects and JSON, and the deep copying of object graphs. Bag
 * mixes fields, a settable property, a computed property and a delegate so that each is seen to be
 * kept, skipped or shared.
 */
namespace Kestrune.Engine.Tests.Json;

public class RecordTests
{
    public sealed class Bag
    {
        public string name = "new";
        public int[] counts = [];
        public List<Bag> inner = [];
        public Dictionary<string, Bag> byName = [];
        public Action? onOpen;
        public float Weight { get; set; }
        public int Size => counts.Length;
    }

    [Fact]
    public void Records_map_by_field_name()
    {
        var bag = JsonRecord.Read<Bag>("""{"counts":["1",2],"Weight":"0.5","unknown":1}""")!;
        // The quoted "1" becomes a number, the unknown member is ignored and absent fields keep
        // their initial values. Neither the computed Size nor the delegate is written.
        Assert.Equal("""{"Weight":0.5,"name":"new","counts":[1,2],"inner":[],"byName":{}}""", JsonRecord.Write(bag));
        Assert.Equal("""{"a":"검"}""", JsonRecord.Write(new { a = "검" }));
    }

    [Fact]
    public void A_deep_copy_shares_no_data_but_keeps_its_shape()
    {
        var pouch = new Bag { counts = [1] };
        var bag = new Bag
        {
            inner = [pouch],
            byName = { ["pouch"] = pouch },
            onOpen = () => { },
        };

        var copy = DeepCopy.Of(bag);
        copy.inner[0].counts[0] = 9;
        copy.inner.Add(new Bag());

        Assert.Equal(1, Assert.Single(bag.inner).counts[0]);
        // The pouch is reachable by two paths and must be copied once, or a change through one
        // would not show through the other. The delegate alone is shared with the source.
        Assert.Same(copy.inner[0], copy.byName["pouch"]);
        Assert.Same(bag.onOpen, copy.onOpen);
    }
}
