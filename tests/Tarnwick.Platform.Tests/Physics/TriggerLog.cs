using Tarnwick.Platform.Physics;

namespace Tarnwick.Platform.Tests.Physics;

/// <summary>Writes every trigger report of its object to a shared list, as "self enter other".</summary>
internal sealed class TriggerLog : Component
{
    public List<string> Lines = new();
    public Action<TriggerLog, string, Collider2D>? OnReport;

    protected internal override void OnTriggerEnter2D(Collider2D other) => Report("enter", other);
    protected internal override void OnTriggerStay2D(Collider2D other) => Report("stay", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Report("exit", other);

    private void Report(string kind, Collider2D other)
    {
        Lines.Add($"{Name} {kind} {other.Name}");
        OnReport?.Invoke(this, kind, other);
    }
}
