/*
 * Starts the loading of views, atlases, effects, sounds and pictures, and counts each one as it
 * arrives. StartPreloads first waits for the goods cell template, then runs one Preload sequence
 * per list, side by side. Each callback raises loadedNum and calls LoadUpdate.
 */
using Brisvane.Game.Framework.Bundles;

namespace Brisvane.Game;

// What bundle mode loads ahead of the title screen. An item that never arrives keeps start-up waiting.
public sealed partial class GameManager
{
    const float PreloadInterval = 0.1f;

    public string[] uiView =
    [
        "achieveview",
        "battlebagview",
        "battleresultpop",
        "ChouKaResultview",
        "ComponentDetailView",
        "GetView",
        "loginview",
        "mainview",
        "minigame1",
        "rafflegoodview",
        "raffleview",
        "rankview",
        "roleselectoverview",
        "roleselectview",
        "settingview",
        "signview",
        "TravelUI",
        "WeaponBagItem",
        "WeaponBagView",
        "WeaponHeadModeBagView",
        "WeaponInfo",
        "WeaponTailModeBagView",
        "WeaponView",
        "worldeventview",
        "WuPingDetailView",
        "yingsiview",
        "yonghuview",
    ];

    public string[] atlas = ["battlerolejobatlas"];
    public string[] effect = [];
    public string[] _Image = ["select_3001", "select_3002", "select_3003", "select_3004"];
    public string[] audios = ["fight", "fail", "chengjiu", "win", "huifu"];

    /// <summary>
    /// 27 + 1 + 0 + 4 + 5 = 37 with the lists above. The goods cell is not counted. A new list must
    /// be added both here and in StartPreloads, or the total and the arrivals will not match.
    /// </summary>
    int PreloadCount => uiView.Length + atlas.Length + effect.Length + _Image.Length + audios.Length;

    void StartPreloads() =>
        ResManager!.LoadPrefab(
            PreloadTemplates.GoodsCellPath,
            _ =>
            {
                Run(Preload<Template>(uiView.Select(name => ViewManager.TemplateFolder + name), ResManager.LoadPrefab));
                Run(Preload<Atlas>(atlas, ResManager.LoadSpriteAtlasPrefab));
                Run(Preload<Template>(effect, ResManager.LoadPrefab));
                Run(Preload<AudioClip>(audios, ResManager.LoadAudioPrefab));
                Run(Preload<Sprite>(_Image, ResManager.LoadSpritePrefab));
            }
        );

    IEnumerator<Wait> Preload<T>(IEnumerable<string> names, Action<string, Action<T>> load)
    {
        foreach (string name in names)
        {
            load(
                name,
                _ =>
                {
                    loadedNum++;
                    LoadUpdate();
                }
            );
            // Spaces out the starts without waiting for arrivals, so loads may overlap: the 27
            // views start over about 2.6 seconds.
            yield return Wait.Seconds(PreloadInterval);
        }
    }
}
