/*
 * Finds scene objects by name, builds and destroys them, and parses number texts into lists.
 * Create makes an object, has Add give it the component its kind asks for, and then parents it.
 */
namespace Kestrune.Game.Core.Utilities;

public enum EAddComponent
{
    IMAGE,
    TEXT,
    END,
}

/// <summary>Small helpers for scene objects.</summary>
public sealed class CUtil : Singleton<CUtil>
{
    /// <summary>The object itself or its first active descendant of that name, depth first.</summary>
    public static SceneObject? FindGetChildObject(SceneObject root, string name)
    {
        var found = Search(root, name);
        if (!found.Exists())
            Log.Info(name + " is Get Null");
        return found;
    }

    public static void ReleaseList_GameObject(List<SceneObject> objects)
    {
        objects.ForEach(item => item.Destroy());
        objects.Clear();
    }

    /// <summary>Parses the texts into the array, 0 for what is no number, and appends the array to the list.</summary>
    public void SetListInt_IntArrayFromStringArr(int[] numbers, string[] texts, List<int> list)
    {
        // The array's length decides how many are read: for three places and the texts "4" and "x"
        // it holds 4, 0, 0, and further texts are ignored.
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] = int.TryParse(texts.ElementAtOrDefault(i), out var number) ? number : 0;
        list.AddRange(numbers);
    }

    /// <summary>
    /// A kind other than IMAGE or TEXT adds nothing, and the target is returned unchanged.
    /// </summary>
    public SceneObject Add(SceneObject target, EAddComponent kind)
    {
        if (kind == EAddComponent.IMAGE)
            target.Add<Image>();
        else if (kind == EAddComponent.TEXT)
            target.Add<Label>();
        return target;
    }

    public SceneObject Create(SceneObject parent, EAddComponent kind)
    {
        var created = Add(new SceneObject(), kind);
        created.SetParent(parent, keepWorldPlace: false);
        return created;
    }

    /// <summary>
    /// The root is matched even when inactive, but an inactive child is skipped with everything
    /// below it.
    /// </summary>
    static SceneObject? Search(SceneObject item, string name)
    {
        if (item.Name == name)
            return item;
        foreach (var child in item.Children)
        {
            var found = child.Active ? Search(child, name) : null;
            if (found.Exists())
                return found;
        }
        return null;
    }
}

public static class UtilZQA
{
    public static SceneObject? FindGetChildObject(SceneObject root, string name) =>
        CUtil.FindGetChildObject(root, name);
}
