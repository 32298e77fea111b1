namespace Morva.Engine;

/// <summary>Chainable steps for building trees, and the copying of templates.</summary>
public static class Building
{
    /// <summary>Builds a copy under a parent. Its creation and enable hooks have run when this returns.</summary>
    public static T Spawn<T>(this Template<T> template, Node parent) where T : Component => parent.AddChild(template());

    /// <summary>Builds a copy that runs no hook until it is first activated.</summary>
    public static T SpawnInactive<T>(this Template<T> template, Node parent) where T : Component =>
        parent.AddChild(template().Hidden());

    /// <summary>Makes a child that carries the component and is named after its class unless a name is given.</summary>
    public static T AddNode<T>(this Node parent, T component, string? name = null) where T : Component =>
        parent.AddChild(new Node(name ?? component.GetType().Name).Add(component));

    extension(Node node)
    {
        /// <summary>Sets the offset from the anchors, which by default is the local position.</summary>
        public Node At(float x, float y) => node.At(new Vector2(x, y));

        public Node At(Vector2 position)
        {
            node.AnchoredPosition = position;
            return node;
        }

        public Node Sized(float width, float height)
        {
            node.SizeDelta = new Vector2(width, height);
            return node;
        }

        /// <summary>Fastens the node's centre to a point of its parent, at an offset.</summary>
        public Node Pinned(Vector2 anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = anchor;
            return node.At(x, y);
        }

        public Node Pivoted(Vector2 pivot)
        {
            node.Pivot = pivot;
            return node;
        }

        /// <summary>Makes the node fill its parent, less the insets.</summary>
        public Node Stretched(Insets insets = default)
        {
            node.AnchorMin = Vector2.Zero;
            node.AnchorMax = Vector2.One;
            node.SetOffsets(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
            return node;
        }

        public Node Scaled(float scale)
        {
            node.LocalScale = new Vector2(scale);
            return node;
        }

        public Node Turned(float degrees)
        {
            node.LocalRotation = degrees;
            return node;
        }

        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Hidden()
        {
            node.SetActive(false);
            return node;
        }
    }

    extension<T>(T component) where T : Component
    {
        public T At(float x, float y) => component.After(component.Node.At(x, y));

        public T At(Vector2 position) => component.After(component.Node.At(position));

        public T Sized(float width, float height) => component.After(component.Node.Sized(width, height));

        public T Pinned(Vector2 anchor, float x = 0, float y = 0) =>
            component.After(component.Node.Pinned(anchor, x, y));

        public T Pivoted(Vector2 pivot) => component.After(component.Node.Pivoted(pivot));

        public T Stretched(Insets insets = default) => component.After(component.Node.Stretched(insets));

        public T Scaled(float scale) => component.After(component.Node.Scaled(scale));

        public T Turned(float degrees) => component.After(component.Node.Turned(degrees));

        public T Named(string name) => component.After(component.Node.Named(name));

        public T Hidden() => component.After(component.Node.Hidden());

        private T After(Node _) => component;
    }
}
