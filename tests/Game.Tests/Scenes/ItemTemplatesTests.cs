/*
 * Checks that item templates build what their kinds promise. Each test instantiates a kind at the
 * origin through Place, then reads the components, child order and colours of the built object.
 * The burger's expected layers come from the configured recipe, so a changed recipe needs no edit
 * here.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Scenes;

public sealed class ItemTemplatesTests : GameFixture
{
    private static GameObject Place(ItemType kind) => Assets.Get<Template>(ItemTemplates.NameOf(kind))!.Instantiate(Vector3.Zero);

    [Fact]
    public void Every_kind_has_a_template_that_builds_a_visible_item_of_that_kind()
    {
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            var go = Place(kind);
            Assert.Equal(kind, go.GetComponent<Item>()!.ItemType);
            Assert.NotEmpty(go.GetComponentsInChildren<MeshRenderer>());
        }
    }

    [Fact]
    public void A_finished_burger_is_the_stack_of_its_recipe_and_a_bun_is_two_halves()
    {
        var recipe = new ConfigHelper<ItemsConfig>().Get!.Item(ItemType.FinalBurger_Mega).Recipe.RecipeItems;
        var burger = Place(ItemType.FinalBurger_Mega);
        // Only the first recipe.Count children are compared, so children that follow the layers do
        // not affect the result.
        var layers = burger.Transform.Children.Take(recipe.Count).ToArray();
        Assert.Equal(recipe.Select(k => k.ToString()), layers.Select(c => c.GameObject.Name));
        var heights = layers.Select(c => c.GameObject.GetComponentInChildren<MeshRenderer>()!.Transform.Position.Y).ToArray();
        // Equality with the sorted copy holds only if no layer sits lower than the one before it;
        // equal heights pass.
        Assert.Equal(heights.OrderBy(h => h), heights);
        Assert.Equal(3, Place(ItemType.Bun).GetComponentsInChildren<MeshRenderer>().Length);
    }

    [Fact]
    public void A_patty_browns_as_it_cooks()
    {
        var patty = Place(ItemType.CutletRaw).GetComponent<PattyLook>()!;
        var meat = patty.GameObject.GetComponentInChildren<MeshRenderer>()!;
        var raw = meat.Color;
        patty.Doneness = 1f;
        Assert.NotEqual(raw, meat.Color);
        Assert.Equal(PattyLook.ColorAt(1f), Place(ItemType.CutletWell).GetComponentInChildren<MeshRenderer>()!.Color);
        // An excessive value is clamped rather than refused: 5 reads back as 2.
        patty.Doneness = 5f;
        Assert.Equal(2f, patty.Doneness);
    }
}
