namespace Vurn.Engine.Tests;

/// <summary>Keeps what its object touches, and throws on a repeated enter or on an exit that matches none.</summary>
internal sealed class Toucher : Behaviour
{
    /// <summary>Whether each contact is a trigger's.</summary>
    public Dictionary<Collider, bool> Touching { get; } = [];

    public Action<Collider>? Triggered { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Touching.Add(other, true);
        Triggered?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Leave(other, isTrigger: true);

    protected internal override void OnCollisionEnter(Collider other) => Touching.Add(other, false);

    protected internal override void OnCollisionExit(Collider other) => Leave(other, isTrigger: false);

    private void Leave(Collider other, bool isTrigger) =>
        Assert.True(Touching.Remove(other, out bool wasTrigger) && wasTrigger == isTrigger);
}
