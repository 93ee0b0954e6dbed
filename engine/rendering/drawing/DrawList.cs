/*
 * Flattens the scene tree into sorted items and draws them in order. Collect walks the tree depth
 * first, adding an Item per visible renderer and a Group per enabled RenderGroup. Sorting then
 * brings each group's items together, and DrawMembers recurses where an item opens a group. Items
 * name groups by index, so both lists are refilled together.
 */
using System.Runtime.InteropServices;

namespace Korvo.Engine;

/// <summary>Finds what a view shows by walking the scene tree, sorts it and draws it group by group.</summary>
sealed class DrawList
{
    const int TopLevel = 0;

    readonly List<Item> items = [];
    readonly List<Group> groups = [];

    public void Draw(Painter painter)
    {
        items.Clear();
        groups.Clear();
        groups.Add(new Group(null, TopLevel, 1));
        foreach (var root in Scenes.Roots)
            Collect(root, TopLevel, painter.View);

        items.Sort();
        // Running backwards leaves each group with the lowest index among its items. Group is a
        // struct, so the span is needed to set the field in place.
        for (var i = items.Count - 1; i >= 0; i--)
            CollectionsMarshal.AsSpan(groups)[items[i].Owner].FirstItem = i;
        DrawMembers(TopLevel, painter);
    }

    void Collect(SceneObject node, int group, in View view)
    {
        if (!node.IsActiveInScene)
            return;

        // The culling mask is tested only outside groups; within one, the outermost group's layer
        // has already decided.
        var shows = group != TopLevel || Layers.Holds(view.Camera.CullingMask, node.Layer);
        if (node.Find<RenderGroup>() is { Enabled: true } opened)
        {
            var alpha = groups[group].Alpha * opened.Alpha;
            if (!shows || alpha <= 0)
                return;

            // The index is taken before the group is added, so it is the one the next line fills.
            // A group that sorts on its own still keeps its parent for alpha and clips.
            Add(opened, opened.SortsOnItsOwn ? TopLevel : group, opens: groups.Count);
            groups.Add(new Group(opened, group, alpha));
            group = groups.Count - 1;
        }

        for (var i = 0; shows && i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { Enabled: true } renderer and not RenderGroup && view.Sees(renderer))
                Add(renderer, group);
        }

        foreach (var child in node.Transform.Children)
            Collect(child.SceneObject, group, view);
    }

    void Add(Renderer renderer, int owner, int? opens = null) =>
        items.Add(new Item(renderer, owner, opens, renderer.SortingOrder, renderer.Transform.Position.Z, items.Count));

    void DrawMembers(int group, Painter painter)
    {
        var saved = painter.Canvas.Save();
        ApplyClips(group, painter);
        for (var i = groups[group].FirstItem; i < items.Count && items[i].Owner == group; i++)
        {
            if (items[i].Opens is { } inner)
                DrawMembers(inner, painter);
            else
                items[i].Renderer.Draw(painter, groups[group].Alpha);
        }

        painter.Canvas.RestoreToCount(saved);
    }

    void ApplyClips(int group, Painter painter)
    {
        // A group sorted on its own is drawn outside its parents' calls, so their clips are
        // gathered here, up to the top level, whose renderer is null.
        for (; groups[group].Renderer is { } renderer; group = groups[group].Parent)
        {
            if (renderer.Clip is not { } clip)
                continue;

            painter.Canvas.SetMatrix(painter.View.ToPixels(renderer.Transform.Matrix.Flat()).ToSkia());
            painter.Canvas.ClipRect(clip.ToSkia());
        }
    }

    record struct Group(RenderGroup? Renderer, int Parent, float Alpha, int FirstItem = 0);

    /// <summary>A renderer in the group <paramref name="Owner"/>; a group's own item <paramref name="Opens"/> another.</summary>
    readonly record struct Item(Renderer Renderer, int Owner, int? Opens, int Order, float Z, int Sequence) : IComparable<Item>
    {
        /// <summary>
        /// Larger Z comes first, so Z 5 is drawn before Z 2 and lies beneath it. Sequence settles
        /// ties in tree order, as List.Sort is not stable.
        /// </summary>
        public int CompareTo(Item other) =>
            Owner != other.Owner ? Owner.CompareTo(other.Owner)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Sequence.CompareTo(other.Sequence);
    }
}
