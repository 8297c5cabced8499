/*
 * Checks the order in which WorldRenderer hands out drawables, and that materials hold their own
 * property values. Sprites, trails and particle systems share one list, sorted by layer, then
 * order, then age. The Order helper asks for that list afresh, so changes made between two calls
 * must show in the second.
 */
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Trails;

namespace Aerowyn.Engine.Tests.Rendering;

public class WorldRendererTests
{
    [Fact]
    public void Drawables_are_ordered_by_layer_then_order_then_age_and_leave_when_disabled()
    {
        var world = new WorldTestScene();
        SpriteRenderer Sprite(string name, SortingLayer layer, int order)
        {
            var r = world.Create(name).AddComponent<SpriteRenderer>();
            r.SortingLayer = layer;
            r.SortingOrder = order;
            return r;
        }

        var front = Sprite("front", SortingLayer.Stage, 5);
        var sky = Sprite("sky", SortingLayer.Backdrop, 50);
        var first = Sprite("first", SortingLayer.Stage, 0);
        var second = Sprite("second", SortingLayer.Stage, 0);
        var trail = world.Create("trail").AddComponent<TrailRenderer>();
        trail.SortingOrder = -1;
        var sparks = world.Create("sparks").AddComponent<ParticleSystem>();
        sparks.SortingOrder = 9;

        var renderer = WorldRenderer.For(world.Runtime);
        // The sky comes first despite its order of 50 because its layer outranks the number; first
        // and second tie at 0, so the older one leads.
        Assert.Equal(new IWorldDrawable[] { sky, trail, first, second, front, sparks }, Order(renderer));

        // Three kinds of change at once: a new order moves front ahead of the trail at -1, while a
        // disabled component and an inactive object both drop out.
        front.SortingOrder = -5;
        second.Enabled = false;
        sparks.GameObject.SetActive(false);
        Assert.Equal(new IWorldDrawable[] { sky, front, trail, first }, Order(renderer));

        first.GameObject.Destroy();
        // The list is checked only after a step, once the destruction has been carried out.
        world.Host.Step();
        Assert.Equal(new IWorldDrawable[] { sky, front, trail }, Order(renderer));
    }

    [Fact]
    public void Materials_are_property_bags_whose_copies_are_independent()
    {
        var cover = new Material("cover", BuiltInShaders.CircleCutoff);
        cover.SetFloat(BuiltInShaders.Cutoff, 1);
        // Read after the cutoff is set, so the later rise has to come from the colour change.
        int version = cover.Version;
        var copy = cover.Clone("copy");
        copy.SetFloat(BuiltInShaders.Cutoff, 0);
        cover.Color = Aerowyn.Engine.Mathematics.ColorF.Black;

        Assert.Equal(1f, cover.GetFloat(BuiltInShaders.Cutoff));
        Assert.Equal(0f, copy.GetFloat(BuiltInShaders.Cutoff));
        // A property that was never set yields the fallback passed in.
        Assert.Equal(0.5f, copy.GetFloat("_Missing", 0.5f));
        Assert.True(cover.Version > version);
        Assert.Same(cover.Shader, copy.Shader);
        Assert.Equal("Bot_Color", BuiltInShaders.VerticalGradient.Inputs[1].Property);
        // WithProperty rebinds the named shader input to another material property.
        Assert.Equal("EggBreakingColor", BuiltInShaders.Cracks.WithProperty("crackColor", "EggBreakingColor").Inputs[1].Property);
    }

    static List<IWorldDrawable> Order(WorldRenderer renderer)
    {
        var list = new List<IWorldDrawable>();
        renderer.GetDrawOrder(list);
        return list;
    }
}
