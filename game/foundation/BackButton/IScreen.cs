using Brantor;

/// <summary>An open screen: its canvas sorting order and plane distance, and its back-key handling.</summary>
public interface IScreen : IBackButtonHandler
{
    int Order { get; set; }
    float PlaneDistance { get; set; }
}
