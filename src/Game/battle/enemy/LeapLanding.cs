using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Ends a jump's run where it lands. The ground takes away only the speed into it and the
/// decisions move the body by position, so a landed leap would otherwise slide on at its
/// forward speed until a wall or a reaction stopped it.
/// </summary>
public sealed class LeapLanding : Component
{
    Body _body = null!;
    bool _armed;

    protected override void OnCreate() => _body = GetComponent<Body>()!;

    /// <summary>Called as the jump starts: the next touch of ground from above stops the forward run.</summary>
    public void Arm() => _armed = true;

    protected override void OnCollisionBegin(Collision collision)
    {
        if (!_armed || collision.Normal.Y < 0.5f || !collision.Other.GameObject.CompareTag(Tags.GROUND)) return;
        _armed = false;
        _body.Velocity = _body.Velocity with { X = 0f };
    }

    protected override void OnHide() => _armed = false;
}
