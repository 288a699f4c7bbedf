namespace Quillary.Templates.UIKit;

/// <summary>Bare nodes, the components on them, and the way back to the parts of a finished piece.</summary>
public static class Nodes
{
    extension(SceneNode parent)
    {
        /// <summary>An empty child in the parent's centre.</summary>
        public Transform Node(string name, float width = 0, float height = 0) =>
            new SceneObject(name, parent.Transform).Transform.Sized(width, height);

        /// <summary>A child that carries the component and is named after it.</summary>
        public T Node<T>(float width = 0, float height = 0) where T : Component, new() => parent.Node(typeof(T).Name, width, height).With<T>();

        /// <summary>An empty child that covers the parent: for things that are shown and hidden together.</summary>
        public Transform Group(string name) => parent.Node(name).Stretched();
    }

    extension(SceneNode node)
    {
        /// <summary>This node's component of that type, added if need be.</summary>
        public T With<T>() where T : Component, new() => node.GetOrAddComponent<T>();

        /// <summary>The component of the nearest node of that name below this one, hidden or not.</summary>
        public T Part<T>(string name) where T : Component
        {
            var waiting = new Queue<Transform>(node.Transform.Children.ToArray());
            while (waiting.TryDequeue(out var next))
            {
                if (next.Name == name && next.GetComponent<T>() is { } part) return part;
                foreach (var child in next.Children) waiting.Enqueue(child);
            }
            throw new InvalidOperationException($"'{node.Name}' has no {typeof(T).Name} named '{name}'.");
        }

        /// <summary>The main label of a button, ribbon, bar, badge, counter or slot.</summary>
        public CTextUI Caption() => node.Part<CTextUI>("Caption");

        /// <summary>The main icon of a button, counter, slot or avatar.</summary>
        public Image IconImage() => node.Part<Image>("Icon");

        /// <summary>The coloured surface of a button.</summary>
        public Image Face() => node.Part<Image>("Face");
    }
}
