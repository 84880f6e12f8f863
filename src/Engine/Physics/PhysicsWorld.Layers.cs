namespace Wavebreak.Engine;

// The layer matrix: which layers' colliders meet, for solid contacts, triggers and pushes alike.
public sealed partial class PhysicsWorld
{
    public const int LayerCount = 32;

    readonly uint[] _layerMatrix = NewLayerMatrix();

    static uint[] NewLayerMatrix()
    {
        var m = new uint[LayerCount];
        Array.Fill(m, uint.MaxValue); // everything meets everything until told otherwise
        return m;
    }

    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            _layerMatrix[a] |= 1u << b;
            _layerMatrix[b] |= 1u << a;
        }
        else
        {
            _layerMatrix[a] &= ~(1u << b);
            _layerMatrix[b] &= ~(1u << a);
        }
    }

    public bool LayersCollide(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_layerMatrix[a] & (1u << b)) != 0;
    }

    /// <summary>Bit of an object's layer in a query mask; a layer outside 0–31 counts as layer 0.</summary>
    internal static int LayerBit(GameObject o) => 1 << LayerIndex(o.Layer);

    internal static int LayerIndex(int layer) => (uint)layer < LayerCount ? layer : 0;

    bool Collide(Collider a, Collider b) =>
        (_layerMatrix[LayerIndex(a.GameObject.Layer)] & (1u << LayerIndex(b.GameObject.Layer))) != 0;

    static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
    }
}
