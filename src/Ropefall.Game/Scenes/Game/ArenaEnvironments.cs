/*
 * Builds one group of scenery for each colour in the league palette and returns the groups in
 * palette order, so a list index is also a league index. For each group, BuildSet runs the fence,
 * corner, grove and pennant helpers, mirroring them over the field with factors of -1 and 1. The
 * league's colour tints fences and pennants, while its index decides the kind of tree and the
 * number of rocks. Everything is made through Part, which adds a mesh and no collider.
 */
using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content;
using static Ropefall.Game.Content.ArenaLayout;
using static Ropefall.Game.Scenes.ArenaParts;

namespace Ropefall.Game.Scenes;

/// <summary>
/// One decoration set per league around the same field: fences and pennants in the league's colour,
/// trees and rocks in the corners. Decoration only: no colliders, so nothing in it changes play. All
/// sets start switched off; the battle switches on the one of the player's league.
/// </summary>
internal static class ArenaEnvironments
{
    public static List<SceneObject> Build()
    {
        var root = Group("Environments");
        var sets = new List<SceneObject>(ArenaPalette.Leagues.Length);
        for (int i = 0; i < ArenaPalette.Leagues.Length; i++)
        {
            var set = Group("Environment_" + i, root.Transform);
            BuildSet(set.Transform, i, ArenaPalette.Leagues[i]);
            // Switched off only after its parts are in place; the caller turns a set on through
            // the returned list.
            set.SetActive(false);
            sets.Add(set);
        }
        return sets;
    }

    private static void BuildSet(Transform set, int league, Color tint)
    {
        // Odd leagues get pines and even ones round-crowned trees, in the corners and groves
        // alike, so neighbouring leagues differ.
        bool pines = league % 2 == 1;
        foreach (float sx in new[] { -1f, 1f })
        {
            Fence(set, sx, tint);
            // The product of the signs is 1 on one diagonal and -1 on the other, which varies the
            // layout between corners. The 9.1 and 14.1 are fixed, so unlike the fences and
            // pennants the corners do not move when the field's size changes.
            foreach (float sz in new[] { -1f, 1f })
                Corner(set, new Vector3(sx * 9.1f, 0f, sz * 14.1f), pines, league, sx * sz);
        }
        foreach (float sz in new[] { -1f, 1f })
            Grove(set, sz, pines);
        // Pennant arches over both ends of the field, behind the thrones.
        foreach (float sz in new[] { -1f, 1f })
            Pennants(set, sz * (FieldHalfLength + 0.9f), tint);
    }

    private static void Fence(Transform set, float side, Color tint)
    {
        float x = side * (FieldHalfWidth + 0.35f);
        // Sixteen posts two units apart span 30 units from the negative end. The rails below take
        // their length from FieldHalfLength, so posts and rails match while that is 15; a new
        // field length needs a new post count.
        for (int i = 0; i <= 15; i++)
        {
            float z = -FieldHalfLength + i * 2f;
            // A post reaches from 0.55 to 1.45, so its foot sinks slightly into the side wall,
            // whose top is at 0.6 on the same centre line.
            Part(set, "FencePost", PrimitiveMesh.Cube, new Vector3(x, 1.0f, z), new Vector3(0.22f, 0.9f, 0.22f), ArenaPalette.WoodDark);
            Part(set, "FenceCap", PrimitiveMesh.Cone, new Vector3(x, 1.55f, z), new Vector3(0.3f, 0.25f, 0.3f), tint);
        }
        Part(set, "FenceRail", PrimitiveMesh.Cube, new Vector3(x, 1.15f, 0f), new Vector3(0.1f, 0.14f, FieldHalfLength * 2f), tint);
        Part(set, "FenceRail", PrimitiveMesh.Cube, new Vector3(x, 0.8f, 0f), new Vector3(0.1f, 0.14f, FieldHalfLength * 2f), tint);
    }

    private static void Corner(Transform set, Vector3 at, bool pines, int league, float turn)
    {
        if (pines)
        {
            Part(set, "Trunk", PrimitiveMesh.Cylinder, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.3f), ArenaPalette.WoodDark);
            Part(set, "Pine", PrimitiveMesh.Cone, at + new Vector3(0f, 1.5f, 0f), new Vector3(1.6f, 1.6f, 1.6f), ArenaPalette.Leaves);
            Part(set, "PineTop", PrimitiveMesh.Cone, at + new Vector3(0f, 2.4f, 0f), new Vector3(1.1f, 1.2f, 1.1f), ArenaPalette.LeavesLight);
        }
        else
        {
            Part(set, "Trunk", PrimitiveMesh.Cylinder, at + new Vector3(0f, 0.6f, 0f), new Vector3(0.32f, 1.2f, 0.32f), ArenaPalette.WoodDark);
            Part(set, "Crown", PrimitiveMesh.Sphere, at + new Vector3(0f, 1.75f, 0f), new Vector3(1.7f, 1.5f, 1.7f), ArenaPalette.Leaves);
            Part(set, "CrownTop", PrimitiveMesh.Sphere, at + new Vector3(0.25f, 2.3f, 0.1f), new Vector3(0.9f, 0.8f, 0.9f), ArenaPalette.LeavesLight);
        }
        // A few rocks, more of them the higher the league, so each league's arena looks a little different.
        int rocks = 1 + league % 3;
        // The count repeats 1, 2, 3 with the league index, so league 2 has three rocks and league
        // 3 is back to one.
        for (int i = 0; i < rocks; i++)
        {
            // Rocks sit at 0.9, 2.0 and 3.1 radians on a flattened ellipse around the tree,
            // shrinking from 0.55 to 0.45 to 0.35. A turn of -1 negates the angle, which flips
            // their z offset and keeps x.
            float a = turn * (0.9f + i * 1.1f);
            var offset = new Vector3(MathF.Cos(a) * 1.1f, 0.18f, MathF.Sin(a) * 0.7f);
            float s = 0.55f - i * 0.1f;
            Part(set, "Rock", PrimitiveMesh.Sphere, at + offset, new Vector3(s, s * 0.65f, s * 0.9f), ArenaPalette.Rock);
        }
        // Here turn flips the x offset instead, while z stays at 0.6 in each corner.
        Part(set, "Bush", PrimitiveMesh.Sphere, at + new Vector3(-turn * 0.9f, 0.3f, 0.6f), new Vector3(0.8f, 0.6f, 0.8f), ArenaPalette.LeavesLight);
    }

    // Trees on the meadow beyond both ends of the board.
    private static void Grove(Transform set, float side, bool pines)
    {
        for (int i = 0; i < 7; i++)
        {
            // Odd trees shift by 0.6 to break the even spacing: x runs -9, -5.4, -3, 0.6, 3, 6.6,
            // 9. Depth cycles separately through 2.4, 3.7 and 5.0 beyond the field's end, so the
            // trees do not form a straight row.
            float x = -9f + i * 3f + (i % 2) * 0.6f;
            float z = side * (FieldHalfLength + 2.4f + (i % 3) * 1.3f);
            // The height of -0.6 is that of the meadow plane in ArenaField, which lies below the
            // board; move both together.
            var at = new Vector3(x, -0.6f, z);
            if (pines)
            {
                Part(set, "Pine", PrimitiveMesh.Cone, at + new Vector3(0f, 1.4f, 0f), new Vector3(1.8f, 2.4f, 1.8f), ArenaPalette.Leaves);
                Part(set, "PineTop", PrimitiveMesh.Cone, at + new Vector3(0f, 2.6f, 0f), new Vector3(1.2f, 1.6f, 1.2f), ArenaPalette.LeavesLight);
            }
            else
            {
                Part(set, "Trunk", PrimitiveMesh.Cylinder, at + new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 1.2f, 0.35f), ArenaPalette.WoodDark);
                Part(set, "Crown", PrimitiveMesh.Sphere, at + new Vector3(0f, 1.8f, 0f), new Vector3(2f, 1.8f, 2f), i % 2 == 0 ? ArenaPalette.Leaves : ArenaPalette.LeavesLight);
            }
        }
    }

    private static void Pennants(Transform set, float z, Color tint)
    {
        foreach (float x in new[] { -FieldHalfWidth + 0.6f, FieldHalfWidth - 0.6f })
            Part(set, "PennantPole", PrimitiveMesh.Cylinder, new Vector3(x, 1.6f, z), new Vector3(0.16f, 3.2f, 0.16f), ArenaPalette.WoodDark);
        for (int i = 0; i < 11; i++)
        {
            // Eleven pennants make ten gaps, hence the division by 10; the first and last hang 0.6
            // inside the poles.
            float x = -FieldHalfWidth + 1.2f + i * (FieldHalfWidth * 2f - 2.4f) / 10f;
            // Half a sine wave gives no sag at the ends and 0.5 at the middle pennant, which hangs
            // at 2.3 instead of 2.8.
            float sag = 0.5f * MathF.Sin(i / 10f * MathF.PI);
            var color = i % 2 == 0 ? tint : ArenaPalette.Gold;
            // The half turn about z makes the cones point downwards, and the small z scale
            // flattens them into flags.
            Part(set, "Pennant", PrimitiveMesh.Cone, new Vector3(x, 2.8f - sag, z), new Vector3(0.5f, 0.6f, 0.08f), color,
                rotation: Rotations.Euler(0f, 0f, 180f));
        }
    }
}
