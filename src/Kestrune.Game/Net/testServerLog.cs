namespace Kestrune.Game.Net;

/// <summary>Posts lines to the server's play log. A scene that wants that carries this component.</summary>
public sealed class testServerLog : SingletonParent
{
    const string Script = "Log/Play_Log.php";

    static testServerLog? instance;

    public static testServerLog? Get => instance.Exists() ? instance : World.Find<testServerLog>();

    public void ErrorPueh(string line) => StartTask(LogPush(line));

    protected override void OnCreated()
    {
        instance = this;
        Owner.SurviveSceneLoads();
    }

    static IEnumerator LogPush(string line)
    {
        Web.Post(ServerURL.SERVER_URL + Script, [("logphp", line)]);
        yield return null;
    }
}
