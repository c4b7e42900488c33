namespace Menagerie.Game.Services;

/// <summary>Why picking a picture failed; passed on as its number in text.</summary>
public enum TovikNativeErrorCode { kPicImageUserCanceled = 1, kPickImageLoadFailed = 2, kPickImageNativeError = 3 }
