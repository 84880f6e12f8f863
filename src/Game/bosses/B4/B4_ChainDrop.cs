using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

public partial class B4_PlayAnimation
{
    /// <summary>
    /// Four chains, each after a warning of <see cref="timeBWSkill2"/> on the ground, alternately
    /// left and right of the view's centre; their extra lives make all four end together. Once
    /// the boss is out of the fight no step does anything more. Kept with the boss and made anew
    /// at each drop: the view, the warning time and the random are read at its first step.
    /// </summary>
    sealed class ChainDrop(B4_PlayAnimation boss) : KeptSteps
    {
        const int Dropping = 1, Warning = 2;

        float _c, _w, _g, _t;
        RandomSource _random = null!;
        int _k;
        bool _left;
        Vector3 _at;

        /// <summary>The boss's kept drop, or a new one where it is inside its own step.</summary>
        public static ChainDrop Ready(ref ChainDrop kept, B4_PlayAnimation boss) => kept.Stepping ? kept = new ChainDrop(boss) : kept;

        protected override bool Step()
        {
            switch (At)
            {
                case 0:
                    var area = Resolution.Ins!;
                    _c = area.cam.Transform.Position.X;
                    _w = area.camSize.X;
                    _g = area.groundY;
                    _t = boss.timeBWSkill2;
                    _random = boss.World.Random;
                    _k = 0;
                    return Warn();
                case Dropping:
                    if (boss.IsOutOfFight) return End();
                    boss._warning!.obj.SetActive(false);
                    var tilt = _left ? _random.Range(0, ChainTilt + 1) : _random.Range(-ChainTilt, 1);
                    var extra = _k == 0 ? FirstChainLife : 2f - (_k * _t + 0.5f + ChainGap * _k);
                    boss.InstanceXich(new Vector2(_at.X, _at.Y), tilt, extra);
                    if (++_k >= ChainCount) return End();
                    At = Warning;
                    return WaitFor(ChainGap);
                default:
                    if (boss.IsOutOfFight) return End();
                    return Warn();
            }
        }

        /// <summary>The warning where the next chain falls, then its wait.</summary>
        bool Warn()
        {
            _left = _k % 2 == 0;
            _at = new Vector3(_left ? _c - _random.Range(0f, _w) : _c + _random.Range(0f, _w), _g, 0f);
            if (boss._warning == null) boss._warning = EnemyObjPooler.ins!.GetObject(EnemyObjType.WarningVfx, _at, 0f);
            else
            {
                boss._warning.m_Transform.Position = _at;
                boss._warning.obj.SetActive(true);
            }
            At = Dropping;
            return WaitFor(_t);
        }

        bool End()
        {
            boss.HideWarning();
            boss._chains = null;
            return Over();
        }
    }
}
