using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>The feedback form's parts, as its builder lays them out.</summary>
public sealed record SendFeedbackWidgets(
    CanvasGroup Group,
    Button CloseButton,
    SceneObject MessageContainer,
    Text InfoText,
    NotEnoughInfoController Hint,
    InputField EmailField,
    InputField MessageField,
    Button OpenStoreButton,
    Button SubmitButton,
    Image SubmitFace,
    SceneObject SuccessContainer,
    Button OkButton);
