namespace Kestrune.Game.Core.Navigation;

/// <summary>A back button made in code, for views that have no back panel.</summary>
public sealed class BackButton : Component
{
    public const string ObjectName = "Back Button";

    public SceneObject? m_pObj;

    public SceneObject Create(int _nPosX, int _nPosY, int _nSizeX, int _nSizeY, Action action, SceneObject _pParentTr)
    {
        // The back bar's own button, framed alike, so that a view without that bar shows the same way back.
        m_pObj = Workshop.Create(
            () => Kit.Button(Tone.Blue, null, Kit.Icon(Icons.Back, 40)).Named(ObjectName).OnBackKey(),
            _pParentTr
        );
        m_pObj.Sized(_nSizeX, _nSizeY);
        (m_pObj.LocalPosition, m_pObj.LocalScale) = (new Vector3(_nPosX, _nPosY, 0), Vector3.One);
        m_pObj.Require<Button>().Clicked.Listen(action);
        return m_pObj;
    }

    /// <summary>Closes the screen loaded at position <paramref name="_nCount"/>: alone, or with those down to position 1.</summary>
    public static void BackToPrevScreen(int _nCount, bool _bOne)
    {
        var names = UIScreenManager.Instance.loadedScreenNames;
        LobbyPrompts.ShowHud(true);
        if (_bOne)
        {
            CompanionPrompts.ShowDetailModel(true);
            if (_nCount < names.Count)
                Screens.Close(names[_nCount]);
            else
                Log.Error(Environment.StackTrace);
            return;
        }
        for (var i = _nCount; i >= Math.Min(_nCount, 1); i--)
            if (i < names.Count)
                Screens.Close(names[i]);
    }
}
