using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 11, the laser mage. Its normal attack holds a beam from "atk" to "atk_end", redrawn
/// every frame from the shoot point along the direction taken at "atk", ending at the first thing
/// its ray meets and hurting a hero there at most once per 0.5 s. Its skill lobs an orb that leaves
/// a ground patch (<see cref="index"/> 0) or sends a growing ball along the ground (any other index).
/// The crystal overlay pulses on the top track with the idle.
/// </summary>
public class E11_PlayAnimation : EnemyPlayAnimation
{
    public const float DamageFactor = 2f;
    public const float BeamLength = 30f;
    public const float BallDrop = 0.15f;

    public string mix_Pipe = "";
    /// <summary>Skill variant: 0 the orb, any other value the ball.</summary>
    public int index;
    public Transform shootPoint = null!;
    public bool isMB;
    public float textureLengthScale = 1f;
    /// <summary>The layers the beam's ray meets: heroes, ground and walls (never an enemy).</summary>
    public int mask = (1 << BattleLayers.Default) | (1 << BattleLayers.PlayerBody);
    public float textureScrollSpeed = 4f;
    public LineRenderer line = null!;
    public GameObject startBeam = null!;
    public GameObject endBeam = null!;
    public Transform laserDirection = null!;
    public bool isOnLaserShow;
    Routine? ct;
    public Vector2 direction;

    /// <summary>The beam's routine and the freeze's clean-up, made with the copy.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        ct = Routine.Spare(this);
        _stopBeam = StopBeam;
        _beam = new Beam(this);
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATK when n == attack:
                InstanceNormalBullet();
                break;
            case EventNames.ATK when n == skill:
                if (index != 0) InstanceUltmate2Bullet();
                else InstanceUltmate1Bullet();
                break;
            case EventNames.End_Attack:
                isOnLaserShow = false;
                StopBeam();
                break;
        }
    }

    /// <summary>The beam's animation counts as a skill, so a flinch cannot cut it.</summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == mix_Pipe) return;
        if (n == attack) isSkill = true;
        base.OnStart(trackEntry);
    }

    /// <summary>The freeze hides the beam and stops its routine; the flag stays as it was.</summary>
    public override void Silent(float time) => FreezeInPlace(time, _stopBeam ??= StopBeam);

    Action? _stopBeam;

    public override void PlayIdle()
    {
        base.PlayIdle();
        if (isDeath) return;
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, mix_Pipe, true);
    }

    /// <summary>Only the beam goes: slots and bones keep their pose.</summary>
    public override void ClearOnThrowAway() => StopBeam();

    public override void ThrowAway(float time) => ThrowArc(time, 2.5f, kinematicAfter: true);

    public override void KeepAway(float time) => KeepAwayWithin(time, HopRanges.Small);

    /// <summary>
    /// Starts the beam along the up of <see cref="laserDirection"/>. The point follows the mirrored
    /// rig, but an up is its right turned a quarter one way only, so a mage facing +x turns it over.
    /// </summary>
    public void InstanceNormalBullet()
    {
        direction = laserDirection.Up * MathF.Sign(Transform.LocalScale.X);
        isOnLaserShow = true;
        StopRoutine(ct);
        ct = StartRoutine(ShowLaser(), ct);
    }

    public void HideLaser()
    {
        line.GameObject.SetActive(false);
        startBeam.SetActive(false);
        endBeam.SetActive(false);
    }

    public void InstanceUltmate1Bullet()
    {
        var orb = EnemyObjPooler.ins!.GetObject(EnemyObjType.E11_Bullet, shootPoint.Position, 0f);
        orb.m_Transform.LocalScale = Transform.LocalScale;
        var bullet = (E11_Bulelt)orb.controller!;
        bullet.random = random;
        bullet.OnInstanceNormalBullet(DamageFactor * enemyInfor.status.damage, isMB);
    }

    public void InstanceUltmate2Bullet()
    {
        var ball = EnemyObjPooler.ins!.GetObject(EnemyObjType.E11_UltBall, shootPoint.Position - new Vector3(0f, BallDrop, 0f), 0f);
        ball.m_Transform.LocalScale = Transform.LocalScale;
        ((E11_UltSkill)ball.controller!).OnInstance(enemyInfor, isMB);
    }

    void StopBeam()
    {
        StopRoutine(ct);
        HideLaser();
    }

    /// <summary>The beam frame after frame until it is put out (the kept body, unless it still shines).</summary>
    public IEnumerator ShowLaser() => (_beam is { } kept && ct is not { IsRunning: true } ? kept : _beam = new Beam(this)).Again();

    Beam? _beam;

    /// <summary>The beam's routine body, one per mage, run again for every beam.</summary>
    sealed class Beam(E11_PlayAnimation mage) : IEnumerator
    {
        bool _shone;

        public Beam Again()
        {
            _shone = false;
            return this;
        }

        public object? Current => Wait.Frame;

        public bool MoveNext()
        {
            if (_shone && !mage.isOnLaserShow)
            {
                mage.HideLaser();
                return false;
            }
            _shone = true;
            mage.ShootBeamInDir(mage.shootPoint.Position, mage.direction, mage.startBeam, mage.endBeam, mage.line);
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>
    /// One frame of the beam: from <paramref name="start"/> to the first thing the ray meets, the
    /// hero there hurt unless still shielded by the last hit; a ray that meets nothing draws the
    /// beam its full length and hurts nobody.
    /// </summary>
    public void ShootBeamInDir(Vector3 start, Vector2 dir, GameObject startBeam, GameObject beamEndCache, LineRenderer line)
    {
        line.GameObject.SetActive(true);
        line.SetPosition(0, start);
        startBeam.SetActive(true);
        startBeam.Transform.Position = start;
        var from = new Vector2(start.X, start.Y);
        var end = from + dir * BeamLength;
        if (World.Physics.Raycast(from, dir, BeamLength, mask) is { } hit)
        {
            end = hit.Point;
            if (hit.Collider.CompareTag(Tags.PLAYER) && HeroTarget.Of(hit.Collider) is { } hero && !hero.status.isAlpha)
                hero.TakenDamage(enemyInfor.status.damage, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f);
        }
        beamEndCache.SetActive(true);
        beamEndCache.Transform.Position = new Vector3(end, start.Z);
        line.SetPosition(1, new Vector3(end, start.Z));
        line.TextureScale = new Vector2(Vector2.Distance(from, end) / textureLengthScale, 1f);
        line.TextureOffset -= new Vector2(World.Time.Delta * textureScrollSpeed, 0f);
    }
}
