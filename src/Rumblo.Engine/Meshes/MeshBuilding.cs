namespace Rumblo.Engine.Meshes;

/// <summary>Short words for the objects of a 3D template.</summary>
public static class MeshBuilding
{
    extension(SceneObject parent)
    {
        /// <summary>Adds a child that shows a mesh in one colour.</summary>
        public MeshRenderer AddMesh(string name, Mesh mesh, Color color, Vector3 at = default) =>
            parent.AddChild(name, at.X, at.Y, at.Z).Add(new MeshRenderer { Mesh = mesh, Color = color });

        /// <summary>Adds a soft round shadow that lies flat. Put it a hair above what it falls on.</summary>
        public SpriteRenderer AddShadow(float diameter, Vector3 at = default, float strength = 0.5f)
        {
            var shadow = parent.AddSprite("Shadow", Shapes.Glow, order: MeshRenderer.ShadowOrder);
            shadow.Color = new Color(0.2f, 0.1f, 0.2f, strength);
            shadow.Transform.LocalPosition = at;
            shadow.Transform.LocalAngles = new Vector3(90, 0, 0);
            shadow.Transform.Scale = new Vector3(diameter);
            return shadow;
        }
    }
}
