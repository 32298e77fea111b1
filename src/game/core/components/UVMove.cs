/// <summary>Scrolls the sprite on its node, for the look of a moving surface. Its speeds are per frame.</summary>
public sealed class UVMove : Component
{
    public bool Run = true;
    public bool horizontal = true;
    public float horizontalSpeed = 0.01f;
    public bool vertical = true;
    public float verticalSpeed = 0.01f;

    private WorldSprite? render;

    protected override void OnStart() => render = Node.Find<WorldSprite>();

    // A trail left from the last use would join the old place to the new one.
    protected override void OnEnable() => Node.Find<Stroke>()?.Points.Clear();

    protected override void OnUpdate()
    {
        if (Run && render != null)
        {
            var offset = render.TextureOffset;
            render.TextureOffset = new Vector2(
                horizontal ? Step(offset.X, horizontalSpeed) : offset.X,
                vertical ? Step(offset.Y, verticalSpeed) : offset.Y);
        }
    }

    // The picture repeats at whole numbers, so going back to 1 does not show and keeps the offset small.
    private static float Step(float offset, float speed) => offset is > 2 or < 0 ? 1 : offset + speed;
}
