namespace Wavebreak.Game;

public partial class B5_PlayAnimation
{
    /// <summary>Down 5 s (3 s up first if it is up already), then up 3 s and down 5 s for as long as she is there.</summary>
    sealed class ShieldCycle(B5_PlayAnimation boss) : KeptSteps
    {
        const int Raising = 1, Dropping = 2;

        protected override bool Step()
        {
            switch (At)
            {
                case 0:
                    if (boss.isHasShield) return Then(ShieldUp, Dropping);
                    break;
                case Raising:
                    boss.RaiseShield();
                    return Then(ShieldUp, Dropping);
                default:
                    boss.DropShield();
                    break;
            }
            return Then(ShieldDown, Raising);
        }

        bool Then(float seconds, int next)
        {
            At = next;
            return WaitFor(seconds);
        }
    }

    /// <summary>
    /// The ravens dive in their order, <see cref="timeBWRavenAT"/> apart; none once she is out of
    /// the fight. The row is the one called when the dives begin: a later call fills hers anew.
    /// </summary>
    sealed class Dives(B5_PlayAnimation boss) : KeptSteps
    {
        readonly List<B5_Raven> _row = new(RavenCount);

        protected override bool Step()
        {
            if (At == 0)
            {
                _row.Clear();
                _row.AddRange(boss.ravens);
            }
            var i = At++;
            if (i < _row.Count)
            {
                if (boss.IsOutOfFight) return Over();
                if (_row[i].GameObject.ActiveSelf) _row[i].Attack();
                return WaitFor(boss.timeBWRavenAT);
            }
            _row.Clear();
            boss._ravenAttack = null;
            return Over();
        }
    }
}
