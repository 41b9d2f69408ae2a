namespace Skyhop.Game;

/// <summary>The adverts of one banner size and the rotation positions of its main and extra banners.</summary>
public sealed class AdSlotData
{
    /// <summary>The banner size (1 square, 2 tall).</summary>
    public int slotInt;
    public List<AdData> advert = new();
    public int lastSlotId;
    public int lastBackscreenId;

    public AdData? Find(char letter) => advert.Find(a => a.slotChar == letter);
}
