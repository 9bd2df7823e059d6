/// <summary>Something that pours liquid.</summary>
public interface ILiquidSource
{
    float VolumePerSecond { get; }
}
