/*
 * Checks the icons painted for the catalogue's items by reading their pixels. Look reduces an icon
 * to a mean colour and a covered share, and the tests use these to tell that a model was drawn,
 * that it has the expected colour and that painting again gives the same picture.
 */
using Engine;

namespace Game.Tests.Scenes;

public sealed class ItemIconsTests : GameFixture
{
    private readonly ItemsConfig catalogue;

    // Read after the fixture has registered the templates and their icons, as the game does.
    public ItemIconsTests() => catalogue = Assets.Load<ItemsConfig>("Configs/ItemsConfig")!;

    /// <summary>The mean colour of the icon's opaque pixels and the share of the picture they cover.</summary>
    private static (float R, float G, float B, float Cover) Look(Sprite icon)
    {
        var px = icon.Pixels;
        double r = 0, g = 0, b = 0;
        int n = 0;
        // Pixels are stored as four bytes each, red, green, blue and alpha.
        for (int i = 0; i < px.Length; i += 4)
        {
            // Partly transparent pixels are left out of both the mean and the cover.
            if (px[i + 3] < 255) continue;
            r += px[i];
            g += px[i + 1];
            b += px[i + 2];
            n++;
        }
        // An icon with no opaque pixel returns zeros, which avoids dividing by zero.
        return n == 0 ? (0, 0, 0, 0) : ((float)(r / n), (float)(g / n), (float)(b / n), n / (float)(icon.Width * icon.Height));
    }

    [Fact]
    public void Every_kind_in_the_catalogue_names_its_own_icon_drawn_from_its_template()
    {
        var seen = new HashSet<Sprite>();
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            var icon = catalogue.Item(kind).MainData.IconSprite;
            Assert.NotNull(icon);
            Assert.Same(Assets.Get<Sprite>(ItemIcons.NameOf(kind)), icon);
            // Add returns false for a sprite already in the set, which exposes two kinds sharing
            // one icon.
            Assert.True(seen.Add(icon), $"{kind} shares its icon");
            Assert.Equal((ItemIcons.Size, ItemIcons.Size), (icon.Width, icon.Height));
            var look = Look(icon);
            Assert.True(look.Cover is > 0.08f and < 0.9f, $"{kind}: the model covers {look.Cover:P0} of its icon");
            Assert.Equal(0, icon.Pixels[3]); // the corner stays transparent
        }
        Assert.DoesNotContain(DevLog.Recent, e => e.Level >= LogLevel.Warning && e.Message.Contains(ItemIcons.Prefix));
    }

    [Theory]
    [InlineData(ItemType.TomatoSolid, 'R')]
    [InlineData(ItemType.CabbageSolid, 'G')]
    [InlineData(ItemType.FrenchFriesFrozen, 'B')]
    public void A_headless_icon_shows_the_colour_of_its_model(ItemType kind, char dominant)
    {
        var (r, g, b, _) = Look(catalogue.Item(kind).MainData.IconSprite!);
        float top = dominant switch { 'R' => r, 'G' => g, _ => b };
        // The expected channel must be at least as strong as the other two, and above 90 so that a
        // nearly black icon fails.
        Assert.True(top >= MathF.Max(r, MathF.Max(g, b)) && top > 90f, $"{kind}: mean colour {r:0}, {g:0}, {b:0}");
    }

    [Fact]
    public void Booting_again_repaints_into_the_sprites_the_screens_already_hold()
    {
        var held = catalogue.Item(ItemType.CheeseSolid).MainData.IconSprite!;
        var before = Look(held);
        // The version must change while the sprite object and its look stay the same, which shows
        // that the pixels were written again in place.
        int version = held.Version;
        ItemTemplates.RegisterAll();
        Assert.Same(held, Assets.Get<Sprite>(ItemIcons.NameOf(ItemType.CheeseSolid)));
        Assert.Equal(before, Look(held));
        Assert.NotEqual(version, held.Version);
    }
}
