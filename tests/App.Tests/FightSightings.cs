using System.Drawing;
using Game.World;

namespace App.Tests;

/// <summary>What pictures of a fight have shown so far: each thing lives a short while at double speed, so they are
/// gathered over several pictures, not looked for in one.</summary>
public sealed class FightSightings(uint enemy, uint ally, uint bullet)
{
    private const int MinEnemyPixels = 100;
    private const int MinBulletPixels = 8;
    private const int MinAllyInside = 50;

    // Far enough in from a unit's edge that outlines and shots of the same colour are not counted.
    private const int InsideReach = 5;
    private const int MinBarEdges = 3;
    private const int FullBarRun = 30;
    private static readonly uint[] _fills = [Picture.Rgba(BarPalettes.AllyHp.Fill), Picture.Rgba(BarPalettes.EnemyHp.Fill), Picture.Rgba(BarPalettes.Progress.Fill)];
    private static readonly uint[] _trails = [Picture.Rgba(BarPalettes.AllyHp.Trail), Picture.Rgba(BarPalettes.Progress.Trail)];

    /// <summary>The first picture with enemies in it.</summary>
    public PngImage? Enemies { get; private set; }

    public bool Allies { get; private set; }

    public bool Bullets { get; private set; }

    public bool PartFilledBars { get; private set; }

    public bool FullBars { get; private set; }

    public bool SawAll => Enemies is not null && Allies && Bullets && PartFilledBars && FullBars;

    public void Look(PngImage image, Rectangle area)
    {
        if (Enemies is null && Picture.Count(image, area, enemy) > MinEnemyPixels)
        {
            Enemies = image;
        }

        Allies |= Picture.Inside(image, area, ally, InsideReach) > MinAllyInside;
        Bullets |= Picture.Count(image, area, bullet) > MinBulletPixels;
        PartFilledBars |= BarEdges(image, area) >= MinBarEdges;
        FullBars |= HasFullBar(image, area);
    }

    /// <summary>Fill pixels whose right neighbour is the bar's trail or its dark background: where a part-filled bar's fill ends.</summary>
    private static int BarEdges(PngImage image, Rectangle area)
    {
        var edges = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right - 1; x++)
            {
                var next = image[x + 1, y];
                if (IsFill(image[x, y]) && (Is(next, _trails) || Picture.IsDark(next)))
                {
                    edges++;
                }
            }
        }

        return edges;
    }

    private static bool HasFullBar(PngImage image, Rectangle area)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var run = 0;
            for (var x = area.Left; x < area.Right; x++)
            {
                run = IsFill(image[x, y]) ? run + 1 : 0;
                if (run >= FullBarRun)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool IsFill(uint p) => Is(p, _fills);

    private static bool Is(uint p, uint[] colours) => Array.IndexOf(colours, p | 0xFF) >= 0;
}
