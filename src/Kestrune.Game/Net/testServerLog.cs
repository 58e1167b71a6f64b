namespace Kestrune.Game.Net;

/// <summary>Posts lines to the server's play log. A scene that wants that carries this component.</summary>
public sealed class testServerLog : SingletonParent
{
    static testServerLog? instance;

    public static testServerLog? Get => instance.Exists() ? instance : World.Find<testServerLog>();

    /// <summary>Posts once; the answer is ignored.</summary>
    public void ErrorPueh(string line) =>
        StartTask(LegacyRequest.Bare(Script.Reports.ReportPlay).With(Script.Reports.Field.Line, line).Once());

    protected override void OnCreated()
    {
        instance = this;
        Owner.SurviveSceneLoads();
    }
}
