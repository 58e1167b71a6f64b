namespace Kestrune.Engine.Tasks;

/// <summary>
/// Steps written out by hand so that one object serves run after run. A task that is stopped midway tells them, so
/// that they know they are free again.
/// </summary>
public interface IReusedSteps : IEnumerator
{
    void Abandon();
}
