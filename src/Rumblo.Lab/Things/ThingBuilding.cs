namespace Rumblo.Lab.Things;

/// <summary>What the lab's loose things are put together from.</summary>
public static class ThingBuilding
{
    extension(SceneObject thing)
    {
        public SpriteRenderer Show(string art, int order = Depth.Things) =>
            thing.Add(new SpriteRenderer { Sprite = Art.Sprite("lab/" + art), SortingOrder = order });

        public DragTarget MakeDraggable() =>
            thing.Add(
                new DragTarget { dragLayers = LayerSet.Of(AppLayer.Movable, AppLayer.CantDrawOver, AppLayer.Handle) }
            );

        /// <summary>Makes it a body of one piece that can be dragged and erased, and is heard when it lands.</summary>
        public Body2D MakeLoose(string art, Collider2D shape, float mass)
        {
            thing.Layer = AppLayer.Movable;
            thing.Show(art);
            thing.Add(shape);
            thing.Add(new Thud());
            thing.MakeDraggable();
            return thing.Add(
                new Body2D
                {
                    Mass = mass,
                    Drag = 0.15f,
                    AngularDrag = 0.6f,
                    Continuous = true,
                }
            );
        }
    }
}
