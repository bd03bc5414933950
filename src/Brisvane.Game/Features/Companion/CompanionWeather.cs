/*
 * Builds the four weather effects, each a field of particles with a chip that names the mood. Sun,
 * Clouds, Rain and Snow differ only in their particles and words and pass both to Weather, which
 * makes the common frame. Each comes back hidden, so the caller has to show the one that fits.
 */
namespace Brisvane.Game;

/// <summary>The weather in the companions' garden, which follows the selected companion's mood of the day.</summary>
static class CompanionWeather
{
    public static Node Sun() =>
        Weather(
            "sun",
            "晴",
            new Particles
            {
                Sprite = Ui.Sprite("weather_petal"),
                Rate = 3,
                Lifetime = (6, 9),
                Size = (14, 24),
                Speed = (60, 100),
                Direction = (235, 265),
                Spin = (-90, 90),
            }
        );

    /// <summary>
    /// At 0.4 a second and 9 to 13 seconds of life, only about four clouds are out at once. They
    /// drift sideways instead of falling, so they need the taller box to appear at different
    /// heights.
    /// </summary>
    public static Node Clouds() =>
        Weather(
            "cloudy",
            "多云",
            new Particles
            {
                Sprite = Ui.Sprite("weather_cloud"),
                Rate = 0.4f,
                Lifetime = (9, 13),
                Size = (140, 240),
                Speed = (10, 22),
                Direction = 0,
                Fade = (0.3f, 0.3f),
            },
            height: 220
        );

    /// <summary>
    /// The drops live under a second, so it takes 70 a second to keep about 60 in sight.
    /// FacesTravel turns each streak along its slanted path.
    /// </summary>
    public static Node Rain() =>
        Weather(
            "rain",
            "雨",
            new Particles
            {
                Sprite = Ui.Sprite("weather_streak"),
                Rate = 70,
                Lifetime = (0.7f, 1),
                Size = (44, 76),
                Speed = (750, 900),
                Direction = 260,
                FacesTravel = true,
                Fade = (0.05f, 0.15f),
            }
        );

    public static Node Snow() =>
        Weather(
            "snow",
            "雪",
            new Particles
            {
                Sprite = Ui.Sprite("mood_snow"),
                Rate = 8,
                Lifetime = (7, 10),
                Size = (9, 22),
                Speed = (55, 95),
                Direction = (255, 285),
                Spin = (-40, 40),
            }
        );

    /// <summary>
    /// The mood goes into both the node's name and the icon's sprite name: rain gives
    /// vfx_travelui_rain and mood_rain, so a new mood needs a sprite to match.
    /// </summary>
    static Node Weather(string mood, string caption, Particles fall, float height = 10)
    {
        // Without this the sky would start empty and fill only over a particle's lifetime, some
        // ten seconds for clouds.
        fall.StartsFull = true;
        return Ui.Group(
                "vfx_travelui_" + mood,
                Ui.Box("fall", 860, height).Pin(Anchor.Top, 40).Has(fall),
                Ui.Art("mood", "kit_chip", 164, 52)
                    .Pin(Anchor.TopRight, -Space.L, -40)
                    .With(
                        Ui.Art("icon", "mood_" + mood, 56, 56).Anchored(Anchor.Left, 22),
                        Ui.Text("Label", "心情·" + caption, Theme.Caption, 112).At(20, 0)
                    )
            )
            .Hidden();
    }
}
