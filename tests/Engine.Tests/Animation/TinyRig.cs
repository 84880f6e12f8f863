namespace Wavebreak.Engine.Tests.Animation;

/// <summary>
/// A three-bone rig small enough to reason about by hand: root, body one unit up, arm half a
/// unit to the body's right. Times are powers of two so float sums land exactly on keys.
/// </summary>
public static class TinyRig
{
    public const string Json = """
    {
      "name": "tiny",
      "bones": [
        { "name": "root", "parent": "" },
        { "name": "body", "parent": "root", "y": 1 },
        { "name": "arm", "parent": "body", "x": 0.5, "length": 0.5 }
      ],
      "slots": [
        { "name": "body", "bone": "body", "color": "#FFFFFFFF", "attachment": "torso" },
        { "name": "blade", "bone": "arm", "attachment": "" },
        { "name": "muzzle", "bone": "arm", "attachment": "tip" }
      ],
      "skins": {
        "": {
          "body": { "torso": { "type": "box", "width": 0.5, "height": 0.75, "radius": 0.125, "outline": "#000000FF", "outlineWidth": 0.03125 } },
          "blade": { "blade": { "type": "line", "x1": 0, "y1": 0, "x2": 1, "y2": 0, "width": 0.125 } },
          "muzzle": { "tip": { "type": "point", "x": 0.5, "y": 0 } }
        },
        "black": {
          "body": { "torso": { "type": "box", "width": 0.5, "height": 0.75, "color": "#222222FF" } }
        }
      },
      "events": [ "atk_start", "atk", "atk_end", "move" ],
      "animations": {
        "attack": {
          "duration": 1,
          "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 90 } ] } },
          "slots": { "blade": { "attachment": [ { "time": 0, "name": "" }, { "time": 0.25, "name": "blade" }, { "time": 0.75, "name": "" } ] } },
          "events": [
            { "time": 1, "name": "atk_end" },
            { "time": 0.5, "name": "atk", "int": 2, "float": 1.5, "string": "heavy" },
            { "time": 0, "name": "atk_start" }
          ]
        },
        "idle": {
          "duration": 0.5,
          "bones": { "body": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 0.25 } ] } },
          "events": [ { "time": 0.25, "name": "move" } ]
        },
        "swing": {
          "duration": 2,
          "bones": {
            "arm": { "rotate": [ { "time": 0.25, "angle": 10, "curve": "stepped" }, { "time": 0.75, "angle": 50 }, { "time": 1, "angle": 30 } ] },
            "body": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 2, "y": 3 } ] }
          },
          "slots": { "body": { "color": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 1, "color": "#00000000" } ] } }
        }
      }
    }
    """;

    public static SkeletonData Data() => SkeletonData.Parse(Json);

    /// <summary>An object carrying an animator of the tiny rig, created (skeleton made) at once.</summary>
    public static SkeletonAnimator Spawn(World world, string name = "fighter", GameObject? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        var animator = new SkeletonAnimator { Data = Data() };
        obj.AddComponent(animator);
        return animator;
    }

    /// <summary>A component that only carries an Enabled flag, standing in for a collider.</summary>
    public sealed class Probe : Component;
}
