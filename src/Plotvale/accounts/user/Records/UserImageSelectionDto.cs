using System.Text.Json.Serialization;

/// <summary>The chosen profile picture and background, sent and answered alike.</summary>
public class UserImageSelectionDto
{
    public UserImageSelectionDto(int pictureIndex, int backgroundIndex)
    {
        profilePhotoIndex = pictureIndex;
        backgroundPhotoIndex = backgroundIndex;
    }

    [JsonPropertyName("profilePhotoIndex")]
    public int profilePhotoIndex { get; set; }

    [JsonPropertyName("backgroundPhotoIndex")]
    public int backgroundPhotoIndex { get; set; }
}
