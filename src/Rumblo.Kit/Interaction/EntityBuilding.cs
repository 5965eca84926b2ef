namespace Rumblo.Kit.Interaction;

/// <summary>Short words for giving an entity the shape that it needs.</summary>
public static class EntityBuilding
{
    /// <summary>Makes a sprite an entity, in the shape of its rectangle.</summary>
    public static T MakeEntity<T>(this SpriteRenderer sprite, T entity)
        where T : Entity
    {
        sprite.Object.Add(new BoxCollider2D { Size = sprite.Rect.Size, Offset = sprite.Rect.Center });
        return sprite.Object.Add(entity);
    }

    /// <summary>Adds an unseen place for pieces to meet. Touches pass through it.</summary>
    public static T AddZone<T>(this SceneObject parent, string name, Rect area, T entity)
        where T : Entity
    {
        var zone = parent.AddChild(name, area.Center.X, area.Center.Y);
        zone.Layer = Layer.IgnoreRays;
        zone.Add(new BoxCollider2D { Size = area.Size });
        return zone.Add(entity);
    }
}
