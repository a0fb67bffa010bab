/*
 * Supplies the small rig that the rig tests share, as JSON text together with the sprite lookup
 * needed to read it. Read joins the two and parses anew on each call. Tests rely on the exact
 * times, angles and names, so a change to the text changes their expected values.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.World2D.Rigs;

namespace Engine.Tests.World;

/// <summary>A small figure: a body with an arm, two costumes, weapons in their own skin, and an attack with events.</summary>
internal static class RigFixture
{
    /// <summary>
    /// Key values are added to the setup pose: the arm is set up at 90 and its last key of -90
    /// brings it to 0. The weapon slot names an attachment "weapon" that no skin here holds, so the
    /// slot is empty until a test supplies one.
    /// </summary>
    public const string Json = """
    {
      "format": 1, "name": "hero", "pixelsPerUnit": 100,
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 50 },
        { "name": "arm", "parent": "body", "x": 20, "rotation": 90 }
      ],
      "slots": [
        { "name": "body", "bone": "body", "attachment": "body" },
        { "name": "weapon", "bone": "arm", "attachment": "weapon" }
      ],
      "skins": {
        "default": { "body": { "body": { "sprite": "body_plain" } } },
        "skin2": { "body": { "body": { "sprite": "body_red", "name": "body_red" } } },
        "weapon": {
          "weapon": { "weapon1": { "sprite": "sword" }, "weapon7": { "sprite": "axe", "width": 10, "height": 40 } }
        }
      },
      "events": { "OnDamaging": { "int": 3 } },
      "animations": {
        "attack": {
          "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.4, "angle": -90 } ] } },
          "slots": { "body": { "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 0.4, "color": "#FF000080", "curve": "stepped" } ] } },
          "events": [ { "time": 0.1, "name": "OnDamaging" }, { "time": 0.3, "name": "OnArrowLeftBow", "string": "left" } ]
        },
        "die": {
          "bones": { "body": { "translate": [ { "time": 0, "y": 0, "curve": "stepped" }, { "time": 1.25, "y": -50 } ] } },
          "slots": { "weapon": { "attachment": [ { "time": 0.5, "name": null } ] } }
        }
      }
    }
    """;

    public static readonly Texture2D Page = new("units", 64, 64);

    /// <summary>
    /// All known names share one rectangle of the page, so tests tell sprites apart by name. The
    /// null for other names is what makes the reader refuse a rig.
    /// </summary>
    public static Sprite? Lookup(string name) => name switch
    {
        "body_plain" or "body_red" or "sword" or "axe" => new Sprite(name, Page, new RectF(0, 0, 16, 32), SpriteBorder.None, Sprite.CentrePivot),
        _ => null,
    };

    public static RigData Read() => RigReader.Read(Json, Lookup);
}
