namespace Quillary.Framework.Collections;

/// <summary>A node of a tree with any number of children.</summary>
public class CTreeNode
{
    public CTreeNode? parent;
    public readonly List<CTreeNode> children = [];
    public object? data;

    /// <summary>The depth: 0 for a root.</summary>
    public int GetLayer() => parent == null ? 0 : parent.GetLayer() + 1;

    /// <summary>Adopts a node that has no parent yet and returns it; null when it cannot.</summary>
    public CTreeNode? AddChild(CTreeNode? node)
    {
        if (node is not { parent: null })
        {
            Log.Error(node == null ? "CTreeNode AddChild node is null" : "CTreeNode AddChild node.parent is not null");
            return null;
        }

        children.Add(node);
        node.parent = this;
        return node;
    }

    /// <summary>Visits the descendants, each before its own children.</summary>
    public static void TraverseChild(CTreeNode? node, Action<CTreeNode> action, bool includeSelf = true)
    {
        if (!BeginTraversal(node, action, includeSelf)) return;
        foreach (var child in node!.children)
        {
            TraverseChild(child, action);
        }
    }

    /// <summary>Visits the ancestors, the root last.</summary>
    public static void TraverseParent(CTreeNode? node, Action<CTreeNode> action, bool includeSelf = true)
    {
        if (!BeginTraversal(node, action, includeSelf)) return;
        for (var ancestor = node!.parent; ancestor != null; ancestor = ancestor.parent)
        {
            action(ancestor);
        }
    }

    static bool BeginTraversal(CTreeNode? node, Action<CTreeNode> action, bool includeSelf)
    {
        if (node == null)
        {
            Log.Error("CTreeNode Traverse node is null");
            return false;
        }

        if (includeSelf) action(node);
        return true;
    }
}
