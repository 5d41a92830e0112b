using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Stunt;

// What holds a track up, by its setting: pillars, container stacks at a harbour, rock under a mountain
// road with the mountainside beside it, town blocks under rooftops. The columns go up once the whole
// track is laid, each stopping under every road it would meet, so none shows through a road that
// crosses above it or leans over it (a bank, a slope, a lower turn of a spiral).
public sealed partial class TrackBuilder
{
    /// <summary>Spacing of the points of the road surface the columns are kept under.</summary>
    private const float SampleStep = 1f;

    private readonly List<(Vector3 Top, float Yaw, int Slab)> _supportsWanted = new();
    private readonly List<Vector3> _roadSurface = new();

    /// <summary>Asks for a column from the ground up to <paramref name="top"/> (the underside of the road there), facing along the road.</summary>
    private void Support(Vector3 top)
    {
        if (top.Y >= 1f) _supportsWanted.Add((top, _yaw, _slabs));
    }

    /// <summary>Keeps points of a slab's top face (<paramref name="mid"/> its middle) for the columns to stay under.</summary>
    private void SampleRoad(Vector3 mid, Quaternion rotation, float width, float length)
    {
        int across = (int)MathF.Ceiling(width / SampleStep), along = (int)MathF.Ceiling(length / SampleStep);
        for (int i = 0; i <= across; i++)
            for (int j = 0; j <= along; j++)
                _roadSurface.Add(mid + Vector3.Transform(new Vector3(width * ((float)i / across - 0.5f), 0f, length * ((float)j / along - 0.5f)), rotation));
    }

    private void PlaceSupports()
    {
        foreach (var (top, yaw, slab) in _supportsWanted) Column(top, yaw, slab);
    }

    private void Column(Vector3 top, float yaw, int slab)
    {
        var facing = Rotations.FromEuler(0f, yaw, 0f);
        switch (_track.Setting)
        {
            case TrackSetting.Harbour:
            {
                float h = ClearTop(top, yaw, 3f, 1.3f, top.Y);
                for (int k = 0; (k + 1) * ContainerHeight <= h; k++)
                    Deco("Container", Mesh.Box, new Vector3(top.X, k * ContainerHeight + ContainerHeight * 0.5f, top.Z), Rotations.FromEuler(0f, yaw + (k % 2) * 90f, 0f),
                        new Vector3(6f, ContainerHeight, ContainerHeight), ContainerPaints[(k + slab) % ContainerPaints.Length]);
                break;
            }
            case TrackSetting.Mountain:
            {
                float rockYaw = yaw + 20f * (slab % 3);
                Block("Rock", top, rockYaw, new Vector3(14f, 0f, 12f), _support);
                // The mountainside rises beside the road, clear of its rail, where no other stretch of road runs.
                float cliffYaw = 12f * (slab % 5);
                float reach = 4f * MathF.Cos(cliffYaw * Rotations.Deg2Rad) + 6.5f * MathF.Sin(cliffYaw * Rotations.Deg2Rad);
                float height = top.Y + 8f + 3f * (slab % 4);
                var beside = top - RightOf(yaw) * (RoadWidth * 0.5f + RailWidth + 1f + reach);
                if (ClearTop(beside, yaw + cliffYaw, 4f, 6.5f, height) >= height)
                    Deco("Cliff", Mesh.Box, new Vector3(beside.X, height * 0.5f, beside.Z), Rotations.FromEuler(0f, yaw + cliffYaw, 0f),
                        new Vector3(8f, height, 13f), _support);
                break;
            }
            case TrackSetting.Rooftops:
            {
                float h = Block("Block", top, yaw, new Vector3(RoadWidth + 4f, 0f, 12f), BlockPaints[slab % BlockPaints.Length]);
                for (float y = 3f; y < h - 1f; y += 3.5f)
                    Deco("WindowRow", Mesh.Box, new Vector3(top.X, y, top.Z), facing, new Vector3(RoadWidth + 4.1f, 1.2f, 10f), Windows);
                break;
            }
            default:
                Block("Pillar", top, yaw, new Vector3(1.6f, 0f, 1.6f), _support, Mesh.Cylinder);
                break;
        }
    }

    private const float ContainerHeight = 2.6f;

    /// <summary>A column of <paramref name="footprint"/> (x and z) from the ground to as near <paramref name="top"/> as the roads allow; its height, 0 when none fits.</summary>
    private float Block(string name, Vector3 top, float yaw, Vector3 footprint, Material material, Mesh? mesh = null)
    {
        float h = ClearTop(top, yaw, footprint.X * 0.5f, footprint.Z * 0.5f, top.Y);
        if (h < 1f) return 0f;
        Deco(name, mesh ?? Mesh.Box, new Vector3(top.X, h * 0.5f, top.Z), Rotations.FromEuler(0f, yaw, 0f), new Vector3(footprint.X, h, footprint.Z), material);
        return h;
    }

    /// <summary>
    /// The highest a column standing at <paramref name="at"/> (half sizes along its own x and z, turned by
    /// <paramref name="yaw"/>) may reach, at most <paramref name="top"/>, staying under every road above its footprint.
    /// </summary>
    private float ClearTop(Vector3 at, float yaw, float halfX, float halfZ, float top)
    {
        var toLocal = Quaternion.Inverse(Rotations.FromEuler(0f, yaw, 0f));
        foreach (var p in _roadSurface)
        {
            float underside = p.Y - SlabThickness;
            if (underside >= top - 0.01f) continue;
            var local = Vector3.Transform(new Vector3(p.X - at.X, 0f, p.Z - at.Z), toLocal);
            if (MathF.Abs(local.X) <= halfX && MathF.Abs(local.Z) <= halfZ) top = underside - 0.1f;
        }
        return top;
    }
}
