namespace Kestrune.Game.Items.Blacksmith.Reforge;

partial class BlacksmithReforgeScreen
{
    /// <summary>The chosen count of each essence, by its place; the form lists every one, none left out.</summary>
    public sealed class MaterialCountPair
    {
        readonly List<int> equipmentIds = [];
        readonly List<int> counts = [];

        public int Size => equipmentIds.Count;
        public int AllCount => counts.Sum();

        public void AddPair(int equipmestId)
        {
            equipmentIds.Add(equipmestId);
            counts.Add(0);
        }

        public int GetCount(int index) => index >= 0 && index < counts.Count ? counts[index] : 0;

        public void SetCount(int index, int count)
        {
            if (index >= 0 && index < counts.Count)
                counts[index] = count;
        }

        /// <summary>Every count back to 0; the essences stay.</summary>
        public void Clear()
        {
            for (var i = 0; i < counts.Count; i++)
                counts[i] = 0;
        }

        /// <summary>No essences at all.</summary>
        public void Reset()
        {
            equipmentIds.Clear();
            counts.Clear();
        }

        public override string ToString() =>
            string.Join(",", equipmentIds.Select((id, i) => string.Format("{0}:{1}", id, counts[i])));
    }
}
