namespace Plunko.Game.Battle;

/// <summary>A corner of a sheet: its place, its place on the texture, and a factor on its colour.</summary>
internal readonly record struct MeshPoint(Vector3 Position, Vector2 Uv, Color Shade)
{
    public MeshPoint(Vector2 place, float depth, Vector2 uv = default, float light = 1)
        : this(place.WithZ(depth), uv, new Color(light, light, light))
    {
    }
}
