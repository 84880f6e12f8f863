using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// A running hash of a battle's course: every <see cref="Every"/> frames the hero's position and
/// health, the live enemy count and the dead count; at the end the result and the frame count.
/// It reads only the simulation, so it is the same however fast the machine is.
/// </summary>
public sealed class CourseDigest
{
    public const int Every = 30;
    ulong _hash = 14695981039346656037UL;

    public string Hex => _hash.ToString("x16");

    /// <summary>Called after each stepped frame with the number of frames stepped so far.</summary>
    public void AfterFrame(int frame)
    {
        if (frame % Every != 0) return;
        var heroes = PlayerManager.ins!;
        if (heroes.curObj is { } obj && obj.GetComponent<Player>() is { } hero)
        {
            var p = obj.Transform.Position;
            Add(BitConverter.SingleToInt32Bits(p.X));
            Add(BitConverter.SingleToInt32Bits(p.Y));
            Add(BitConverter.SingleToInt32Bits(hero.status.curHealth));
        }
        else Add(-1);
        Add(EnemyManager.ins!.enemies.Count);
        Add(CampaignController.ins!.enemyDieCount);
    }

    public void Finish(string result, int frames)
    {
        foreach (var c in result) Add(c);
        Add(frames);
    }

    // FNV-1a over the value's four bytes
    void Add(int value)
    {
        for (var i = 0; i < 4; i++)
        {
            _hash ^= (byte)(value >> (8 * i));
            _hash *= 1099511628211UL;
        }
    }
}
