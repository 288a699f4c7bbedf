namespace Quillary.Templates.UIKit;

/// <summary>Sprites and the sliced surfaces that other things stand on. Only walls and dims catch the pointer.</summary>
public static class Pictures
{
    extension(SceneNode parent)
    {
        /// <summary>A sprite at its own size.</summary>
        public Image Picture(string sprite)
        {
            var image = parent.Picture(sprite, 0, 0);
            image.SetNativeSize();
            return image;
        }

        /// <summary>A sprite stretched, or sliced if it has a border, to a size.</summary>
        public Image Picture(string sprite, float width, float height)
        {
            var image = parent.Node(sprite, width, height).With<Image>();
            image.Sprite = Art.Get(sprite);
            image.BlocksInput = false;
            return image;
        }

        /// <summary>A sprite fitted into a square, as is any sprite that the game puts there later.</summary>
        public Image Icon(string sprite, float size = 100)
        {
            var image = parent.Picture(sprite, size, size).Named("Icon");
            image.PreserveAspect = true;
            return image;
        }

        /// <summary>A sliced sprite whose ends keep their proportions at that height.</summary>
        public Image Strip(string sprite, float width, float height)
        {
            var image = parent.Picture(sprite, width, height);
            image.BorderScale = height / (image.Sprite?.Size.Y ?? height);
            return image;
        }

        /// <summary>A raised tile or list row: cream, or pale in a tone.</summary>
        public Image Card(float width, float height, Tone? tone = null) => parent.Picture(tone?.Sprite("card") ?? "card_cream", width, height);

        /// <summary>A sunken area of a board; the dark one suits coloured grounds.</summary>
        public Image Well(float width, float height, bool dark = false) => parent.Picture(dark ? "well_dark" : "well", width, height);

        /// <summary>A flat rounded rectangle of any colour.</summary>
        public Image Plate(float width, float height, Color color, float radius = 36)
        {
            var image = parent.Picture("panel", width, height).Tinted(color);
            image.BorderScale = radius / 36;
            return image;
        }

        public Image Divider(float width) => parent.Picture("divider", width, 8);

        /// <summary>A speech bubble. Its "Tail" points down, or up, from <paramref name="tailX"/> off the centre.</summary>
        public Image Bubble(float width, float height, float tailX = 0, bool tailUp = false)
        {
            var bubble = parent.Picture("bubble", width, height);
            var tail = bubble.Picture("bubble_tail").Named("Tail").Floating();
            if (tailUp) tail.Turned(180).Top(-13, tailX);
            else tail.Bottom(-5, tailX);
            return bubble;
        }

        /// <summary>Striped wallpaper over the whole parent.</summary>
        public Image Wall(Tone tone = Tone.Green) => parent.Picture(tone.Sprite("wall")).Stretched().Blocking();

        /// <summary>An awning along the parent's top.</summary>
        public Image Awning(Tone tone = Tone.Red, float height = 270) => parent.Picture(tone.Sprite("awning")).Docked(Alignment.Top, height);

        /// <summary>A wooden counter along the parent's bottom.</summary>
        public Image Countertop(float height = 300) => parent.Picture("countertop").Docked(Alignment.Bottom, height);

        /// <summary>
        /// The whole parent in one solid colour, drawn as a plain rectangle: over the whole screen it hides what lies
        /// below, which then is not drawn.
        /// </summary>
        public Image Ground(string name, Color color) => parent.Group(name).With<Image>().Tinted(color);

        /// <summary>Darkens the whole parent.</summary>
        public Image Dim(float alpha = 0.8f) => parent.Group("Dim").With<Image>().Tinted(Palette.Night.WithAlpha(alpha));

        /// <summary>A portrait ("Icon") in its "Frame".</summary>
        public Transform Avatar(float size = 160, string portrait = "avatar_01", string frame = "avatar_frame")
        {
            var avatar = parent.Node("Avatar", size, size);
            avatar.Icon(portrait).Stretched(size * 0.055f);
            avatar.Picture(frame).Named("Frame").Stretched();
            return avatar;
        }

        /// <summary>A closed chest (looks 0 to 3) or gift box (4 to 7) made of "Body" and "Lid".</summary>
        public Transform Chest(int look, float size = 200)
        {
            var chest = parent.Node("Chest", size, size);
            var detail = size > 320 ? "_big" : "";
            chest.Picture($"chest_{look}{detail}", size, size).Named("Body");
            chest.Picture($"chest_{look}_lid{detail}", size, size).Named("Lid");
            return chest;
        }
    }

    extension<T>(T graphic) where T : Graphic
    {
        public T Tinted(Color color)
        {
            graphic.Color = color;
            return graphic;
        }

        /// <summary>Catches the pointer, so that a click does not reach what lies behind.</summary>
        public T Blocking()
        {
            graphic.BlocksInput = true;
            return graphic;
        }
    }
}
