/*
 * Keeps lists of other players' objects under string keys, in the order the keys were added, and
 * finds them by key and position or by view id. The two id lookups share Holding, which returns
 * the first key whose list has that id.
 */
namespace Kestrune.Game.Realtime.Registry;

/// <summary>Other players' objects by key; a key holds each view at most once.</summary>
public sealed class PhotonOBJPool
{
    readonly OrderedDictionary<string, List<PhotonUserData>> lists = [];

    public IEnumerable<PhotonUserData> Entries => lists.Values.SelectMany(list => list);

    public void Add(string key, RoomPlayer player, SceneObject item, bool isPlayer)
    {
        var view = item.Get<NetworkView>();
        if (!view.Exists())
            Log.Error($"\"{item.Path}\" is registered without a network view.");
        else if (view.IsMine)
            return;
        // An object without a view is still registered, with id 0, so a second one under the same
        // key counts as a duplicate.
        Add(key, new PhotonUserData(player, view.Exists() ? view.Id : 0, item, isPlayer));
    }

    public void Add(string key, PhotonUserData entry)
    {
        lists.TryAdd(key, []);
        if (lists[key].Exists(known => known.m_ViewID == entry.m_ViewID))
            Log.Info($"{entry.m_PhotonPlayer.Nickname},{entry.m_ViewID} :: 이미 풀에 존재합니다.");
        else
            lists[key].Add(entry);
    }

    public void Remove(string key)
    {
        if (lists.Remove(key, out var list))
            list.Clear();
    }

    public void Clear() => lists.Clear();

    public PhotonUserData? Find(string key, int index) => lists.GetValueOrDefault(key)?.ElementAtOrDefault(index);

    public void Find(int viewId, out List<PhotonUserData>? list) => list = Holding(viewId).Value;

    /// <summary>
    /// With no match the pair is a default one whose key is null, hence the empty string.
    /// </summary>
    public void Find(int viewId, out string key) => key = Holding(viewId).Key ?? "";

    KeyValuePair<string, List<PhotonUserData>> Holding(int viewId) =>
        lists.FirstOrDefault(pair => pair.Value.Exists(entry => entry.m_ViewID == viewId));
}
