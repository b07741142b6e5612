namespace KnuckleLane.Engine;

/// <summary>
/// A component of a pooled template's instance. When the instance is handed out again it is not woken or started
/// anew: its components are enabled again after this call, which puts back whatever running them changed.
/// </summary>
public interface IReusable
{
    void OnReuse();
}
